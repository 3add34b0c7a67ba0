using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The main menu ("Menu", also reached as "MENU"): play offline (through the bike selection), play online (while
/// the internet is reachable), the bike shop, skins, settings, the recommended games, the physics demo and quit;
/// the language flags, the wallet, the frame-rate counter and the menu music. Escape quits.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;
    public const string Subtitle = "Entregas e manobras sobre duas rodas";
    public const string Controller = "Controle do menu";

    /// <summary>The scenes the menu's buttons load, with their Portuguese captions.</summary>
    public static readonly (string scene, string label)[] Places =
    {
        (SceneNames.SelecionarMoto, "Jogar"),
        (SceneNames.Loja, "Loja de motos"),
        (SceneNames.Skins, "Skins"),
        (PhysicsDemoScene.Name, "Demonstração de física"),
    };

    public static void Register(GameRuntime runtime)
    {
        runtime.Scenes.Register(Name, Build);
        runtime.Scenes.Register(SceneNames.MENU, Build);
    }

    public static void Build(Scene scene)
    {
        RenderSettings.skybox = Material.CreateSky("Ceu do menu",
            new Color(0.18f, 0.38f, 0.72f), new Color(0.78f, 0.86f, 0.93f), new Color(0.33f, 0.31f, 0.28f));
        MenuStage.Build();
        var sun = MenuStage.Sun();

        var controller = new GameObject(Controller);
        controller.AddComponent<MenuTools>();
        controller.AddComponent<FecharJogo>();
        controller.AddComponent<Fps>();
        var language = controller.AddComponent<TRADUÇAO>();
        var texts = new MenuLanguages(language);
        MusicBuilder.Menu();

        var canvas = Ui.Canvas("Canvas do menu");
        EconomyUi.Rotulo(canvas, "Titulo", "MOTOCA", 84, UiAnchor.TopLeft, new Vector2(40f, -24f), new Vector2(560f, 100f),
            TextAnchor.MiddleLeft, EconomyUi.Ouro, true);
        texts.Add(EconomyUi.Rotulo(canvas, "Subtitulo", Subtitle, 22, UiAnchor.TopLeft, new Vector2(44f, -118f), new Vector2(600f, 34f)),
            "Deliveries and stunts on two wheels", "Entregas y acrobacias sobre dos ruedas");
        var wallet = WalletPanelBuilder.Build(canvas, at: new Vector2(930f, -100f));

        var settings = SettingsPanelBuilder.Build(canvas, sun);
        var games = RecommendedPanelBuilder.Build(canvas);
        MenuButtons.Build(canvas, controller, texts, settings, games);
        texts.Add(EconomyUi.Rotulo(canvas, "Rotulo idioma", "Idioma", 20, UiAnchor.TopRight, new Vector2(-300f, -30f), new Vector2(120f, 40f),
            TextAnchor.MiddleRight), "Language", "Idioma");
        var rewritten = controller.AddComponent<TextosNoIdioma>();
        FlagsBuilder.Build(canvas, language, UiAnchor.TopRight, new Vector2(-20f, -22f), rewritten);
        AddPanelTexts(texts, settings, games);
        AddRewrittenTexts(rewritten, wallet, settings);
        // The panels draw over the buttons and flags.
        settings.panel.transform.SetAsLastSibling();
        games.panel.transform.SetAsLastSibling();
        SaveNoticeBuilder.Build(canvas, controller);
    }

    /// <summary>The texts the sixteen of each language leave out: the wallet's hint and the drop-downs' options.</summary>
    private static void AddRewrittenTexts(TextosNoIdioma texts, DinheiroCarteira wallet, SettingsPanel settings)
    {
        texts.Add(wallet.insta.GetComponent<Text>(), WalletPanelBuilder.InstaHint,
            "Watch an ad and earn diamonds!", "¡Mira un anuncio y gana diamantes!");
        texts.Add(settings.settings.Som, SettingsPanelBuilder.SoundOptions, ["On", "Off"], ["Activado", "Desactivado"]);
        texts.Add(settings.settings.Sombra, SettingsPanelBuilder.ShadowOptions, ["Soft shadows", "No shadows"],
            ["Sombras suaves", "Sin sombras"]);
    }

    private static void AddPanelTexts(MenuLanguages texts, SettingsPanel settings, RecommendedPanel games)
    {
        texts.Add(settings.title, "Settings", "Ajustes");
        texts.Add(settings.qualityCaption, "Graphics quality", "Calidad gráfica");
        texts.Add(settings.soundCaption, "Sound", "Sonido");
        texts.Add(settings.shadowCaption, "Shadows", "Sombras");
        texts.Add(games.title, "More games", "Más juegos");
        texts.Add(games.otherGameCaption, "Try another game: get R$ 13,000 and 100 diamonds", "Prueba otro juego: gana R$ 13.000 y 100 diamantes");
    }
}
