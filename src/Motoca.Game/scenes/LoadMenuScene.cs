/*
 * Build creates everything the screen needs, a camera with a listener and a canvas, and then
 * leaves the running to a LOAD component on that canvas. LOAD receives the target scene, the wait,
 * the mode and the two widgets that display progress, so the widgets have to exist before it is
 * configured. Nothing here loads the menu directly.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The first scene: the game's name, a loading bar and "Carregando…" with the share, a fixed wait, then the menu.
/// </summary>
public static class LoadMenuScene
{
    public const string Name = SceneNames.LoadMenu;
    public const string Caption = "Carregando…";

    /// <summary>Seconds the loading screen stays before the menu.</summary>
    public const float Wait = 3f;

    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var view = camera.AddComponent<Camera>();
        view.clearFlags = CameraClearFlags.SolidColor;
        view.backgroundColor = new Color(0.06f, 0.07f, 0.1f);
        camera.AddComponent<AudioListener>();

        var canvas = Ui.Canvas("Canvas do carregamento");
        EconomyUi.Rotulo(canvas, "Titulo", "MOTOCA", 96, UiAnchor.Center, new Vector2(0f, 120f), new Vector2(900f, 130f),
            TextAnchor.MiddleCenter, EconomyUi.Ouro, true);
        // This panel is only the faint track; the green bar is its child, stretched over it, so
        // resizing the panel resizes both.
        var back = EconomyUi.Painel(canvas, "Fundo da barra", new Color(1f, 1f, 1f, 0.12f), UiAnchor.Center, new Vector2(0f, -40f), new Vector2(720f, 28f));
        var bar = Ui.Image(back, "Barra de carregamento", null, EconomyUi.Verde).Stretch();
        // Caption is just the starting text, since the label is handed to LOAD below as its
        // progress text.
        var text = EconomyUi.Rotulo(canvas, "Progresso", Caption, 28, UiAnchor.Center, new Vector2(0f, -90f), new Vector2(720f, 44f),
            TextAnchor.MiddleCenter);

        var load = canvas.gameObject.AddComponent<LOAD>();
        load.cenaACarregar = SceneNames.Menu;
        load.TempoFixoSeg = Wait;
        // The fixed-time mode goes with TempoFixoSeg above, which is in seconds: the wait is 3 s,
        // not a measure of real loading work.
        load.TipoDeCarregamento = TipoDeCarregamento.TempoFixo;
        load.barraDeCarregamento = bar;
        load.TextoProgresso = text;
        canvas.gameObject.AddComponent<FecharJogo>();
    }
}
