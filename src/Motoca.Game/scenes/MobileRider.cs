namespace Motoca.Game;

/// <summary>The rider on foot, its camera and canvas, the "Spaw" point, mounting, vitals, restaurant and HUD.</summary>
public static class MobileRider
{
    public static void Build(MobileSceneContext ctx)
    {
    }
}
