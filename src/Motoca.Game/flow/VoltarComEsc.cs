using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Escape on a screen reached from the menu presses its "Menu" button, so the key leads back the way the button
/// does (the menu itself quits on Escape; the game scenes pause).
/// </summary>
public sealed class VoltarComEsc : Behaviour
{
    public Button voltar;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && voltar != null && voltar.isActiveAndEnabled && voltar.interactable)
            voltar.onClick.Invoke();
    }
}
