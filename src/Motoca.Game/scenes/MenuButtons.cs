/*
 * Stacks the main menu's buttons from top to bottom and registers each caption for translation.
 * Build hands out row numbers, and Place and Online supply scene-loading actions to Button, which
 * does the positioning and passes the caption to MenuLanguages. The controller object must already
 * carry its FecharJogo component, since the quit button takes its handler from there.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The menu's column of buttons, each caption in Portuguese with its English and Spanish copies.</summary>
public static class MenuButtons
{
    public const string OnlineButton = "Jogar online";
    private static readonly Vector2 Size = new(380f, 50f);
    /// <summary>
    /// Row n sits at Top - n * Step: row 0 at -170, row 7 at -576. With buttons 50 high, a step of
    /// 58 leaves a gap of 8.
    /// </summary>
    private const float Top = -170f, Step = 58f;

    public static void Build(Component canvas, GameObject controller, MenuLanguages texts, SettingsPanel settings, RecommendedPanel games)
    {
        var row = 0;
        // Places is read by index while the translations are written here, so reordering that
        // array would pair captions and scenes with the wrong English and Spanish texts.
        Place(canvas, texts, row++, MenuScene.Places[0], "Play", "Jugar", EconomyUi.Verde);
        Online(canvas, controller, texts, row++);
        Place(canvas, texts, row++, MenuScene.Places[1], "Bike shop", "Tienda de motos", EconomyUi.Azul);
        Place(canvas, texts, row++, MenuScene.Places[2], "Skins", "Aspectos", EconomyUi.Azul);
        Button(canvas, texts, row++, "Abrir configuracoes", "Configurações", "Settings", "Ajustes", EconomyUi.Cinza, settings.Show);
        Button(canvas, texts, row++, "Abrir jogos recomendados", "Jogos recomendados", "Recommended games", "Juegos recomendados",
            EconomyUi.Cinza, games.Open);
        Place(canvas, texts, row++, MenuScene.Places[3], "Physics demo", "Demostración de física", EconomyUi.Cinza);
        var quit = controller.GetComponent<FecharJogo>();
        Button(canvas, texts, row, "Sair do jogo", "Sair do jogo", "Quit game", "Salir del juego", EconomyUi.Vermelho, quit.SairDoJogo);
    }

    private static void Place(Component canvas, MenuLanguages texts, int row, (string scene, string label) place, string english, string spanish, Color color)
    {
        var target = place.scene;
        Button(canvas, texts, row, "Ir para " + target, place.label, english, spanish, color, () => SceneManager.LoadScene(target));
    }

    // Usable only while the internet is reachable (Net), so a player without a network plays offline.
    private static void Online(Component canvas, GameObject controller, MenuLanguages texts, int row)
    {
        var button = Button(canvas, texts, row, OnlineButton, OnlineButton, "Play online", "Jugar en línea", EconomyUi.Laranja,
            () => SceneManager.LoadScene(SceneNames.MenuOnline));
        controller.AddComponent<Net>().Botão = button;
    }

    private static Button Button(Component canvas, MenuLanguages texts, int row, string name, string portuguese, string english, string spanish,
        Color color, Action click)
    {
        var button = EconomyUi.Botao(canvas, name, portuguese, color, click, UiAnchor.TopLeft, new Vector2(40f, Top - row * Step), Size, 24);
        // The translated copies are made beside the caption, under the same button, so one click
        // handler serves all three languages.
        texts.Add(button.GetComponentInChildren<Text>(), english, spanish);
        return button;
    }
}
