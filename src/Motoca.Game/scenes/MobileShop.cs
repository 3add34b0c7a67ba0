namespace Motoca.Game;

/// <summary>The wallet and the shop hook that picks the chosen bike.</summary>
public static class MobileShop
{
    public static void Build(MobileSceneContext ctx)
    {
    }
}
