using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline game, "Scene-Mobile": built from pieces in order — the city, the bikes with the riding set,
/// the rider on foot, the wallet and shop hooks, the jobs, the police, the props, the tutorial, a button back to
/// the menu, the navigation mesh the police car and the pedestrians move on, and the pause panel (Escape).
/// </summary>
public static class SceneMobileScene
{
    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(SceneNames.SceneMobile, Build);

    public static void Build(Scene scene)
    {
        var ctx = new MobileSceneContext { scene = scene };
        CityBuilder.Build(ctx);
        MobileBikes.Build(ctx);
        MobileRider.Build(ctx);
        MobileShop.Build(ctx);
        if (ctx.hudCanvas == null) ctx.hudCanvas = Ui.Canvas("CanvasHud", sortingOrder: 8).gameObject;
        CityJobs.Build(ctx);
        CityPolice.Build(ctx);
        CityProps.Build(ctx);
        CityTutorial.Build(ctx);
        BackToMenuButton.Build(ctx.hudCanvas.GetComponent<Canvas>(), UiAnchor.TopRight, new Vector2(-16f, -20f));
        CityBuilder.BakeNavigation();
        PausePanelBuilder.Build();
        MusicBuilder.Level();
    }
}
