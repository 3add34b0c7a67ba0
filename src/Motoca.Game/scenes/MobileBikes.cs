namespace Motoca.Game;

/// <summary>The bikes, the riding set ("Motoqueiro"), the riding camera and canvas.</summary>
public static class MobileBikes
{
    public static void Build(MobileSceneContext ctx)
    {
    }
}
