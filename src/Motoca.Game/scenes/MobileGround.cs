namespace Motoca.Game;

/// <summary>The test ground: asphalt, dirt, ramps, walls, cones, light and sky.</summary>
public static class MobileGround
{
    public static void Build(MobileSceneContext ctx)
    {
    }
}
