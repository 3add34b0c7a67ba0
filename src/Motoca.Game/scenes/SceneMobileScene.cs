using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline game, "Scene-Mobile": built from pieces in order — the ground, the bikes with the riding set,
/// the rider on foot, the wallet and shop hooks, and a button back to the menu.
/// </summary>
public static class SceneMobileScene
{
    public static void Register(GameRuntime runtime) => runtime.Scenes.Register(SceneNames.SceneMobile, Build);

    public static void Build(Scene scene)
    {
        var ctx = new MobileSceneContext { scene = scene };
        MobileGround.Build(ctx);
        MobileBikes.Build(ctx);
        MobileRider.Build(ctx);
        MobileShop.Build(ctx);
        ctx.hudCanvas ??= Ui.Canvas("CanvasHud", sortingOrder: 8).gameObject;
        BackToMenuButton.Build(ctx.hudCanvas.GetComponent<Canvas>(), UiAnchor.TopRight, new Vector2(-16f, -20f));
    }
}
