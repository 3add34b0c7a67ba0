using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The offline game as it stood before the city: the small test ground with the bikes, the rider and the shop.
/// Not registered with the game; benchmarks build it beside the city to compare the two in one run.
/// </summary>
public static class TestGroundScene
{
    public const string Name = "Bench-TestGround";

    public static void Build(Scene scene)
    {
        var ctx = new MobileSceneContext { scene = scene };
        MobileGround.Build(ctx);
        MobileBikes.Build(ctx);
        MobileRider.Build(ctx);
        MobileShop.Build(ctx);
    }
}
