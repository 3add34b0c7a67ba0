using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Puts a small "Menu" button in a corner of a scene, wired through <see cref="cena2"/>.</summary>
public static class BackToMenuButton
{
    public static cena2 Build(Component canvas, Vector2 corner, Vector2 position)
    {
        var button = Ui.Button(canvas, "Voltar ao menu", "Menu", null, 20)
            .At(corner, position, new Vector2(110f, 44f));
        var back = button.gameObject.AddComponent<cena2>();
        back.BotaoVoltarAoMenu = button;
        return back;
    }
}
