using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The back-to-menu button: whatever the scene bound to it is dropped, and it loads the menu.</summary>
public class cena2 : Behaviour
{
    public Button BotaoVoltarAoMenu;
    public string nomeCenaMenu = SceneNames.Menu;

    protected override void Start()
    {
        BotaoVoltarAoMenu.onClick = new ButtonClickedEvent();
        BotaoVoltarAoMenu.onClick.AddListener(() => SceneManager.LoadScene(nomeCenaMenu));
    }
}
