using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline game, "Scene-Mobile": built from pieces in order — the ground, the bikes with the riding set,
/// the rider on foot, the wallet and shop hooks.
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
    }
}
