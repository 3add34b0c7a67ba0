namespace Motoca.Engine;

/// <summary>Puts adverts on the screen as canvases above every other (game's thread only).</summary>
internal static class AdOverlays
{
    /// <summary>Above any canvas a scene makes.</summary>
    public const int BannerSortingOrder = 30000;
    public const int FullScreenSortingOrder = 30001;

    public static bool FullScreenShowing(GameRuntime runtime)
    {
        runtime.MakeCurrent();
        return GameObject.FindObjectOfType<FullScreenAdOverlay>() is not null;
    }

    public static FullScreenAdOverlay ShowFullScreen(GameRuntime runtime, IAdShowing ad)
    {
        runtime.MakeCurrent();
        return runtime.Build(() => FullScreenAdOverlay.Create(ad));
    }

    public static BannerOverlay ShowBanner(GameRuntime runtime, BannerView banner)
    {
        runtime.MakeCurrent();
        return runtime.Build(() => BannerOverlay.Create(banner));
    }
}
