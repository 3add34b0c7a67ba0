namespace Motoca.Engine;

/// <summary>
/// The application as game code sees it: quitting, opening links, the platform, reachability and
/// the frame rate the window should aim for. The window/program observes <see cref="quitRequested"/>.
/// </summary>
public static class Application
{
    private static RuntimePlatform? platformOverride;

    /// <summary>Raised once, on the thread that called <see cref="Quit"/>, when a quit is first requested.</summary>
    public static event Action? QuitRequested;

    /// <summary>True once game code has asked to quit; the window closes at the end of that frame.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>True while the program shuts down (set by the program through <see cref="MarkQuitting"/>).</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>Frames per second the window aims for; -1 lets the window choose.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>The system the game runs on. Settable so tests can take the phone paths.</summary>
    public static RuntimePlatform platform
    {
        get => platformOverride ?? DesktopPlatform.Detect();
        set => platformOverride = value;
    }

    public static bool isMobilePlatform => platform == RuntimePlatform.Android;

    /// <summary>
    /// A real check: some network interface other than loopback is up and has a routable address.
    /// Refreshed about once a second; <see cref="reachabilityOverride"/> replaces it in tests.
    /// </summary>
    public static NetworkReachability internetReachability => reachabilityOverride ?? Reachability.Current;

    /// <summary>When set, <see cref="internetReachability"/> gives this instead of the real check.</summary>
    public static NetworkReachability? reachabilityOverride { get; set; }

    /// <summary>Starts the checked link; the desktop opener by default, replaced in tests.</summary>
    public static Action<string> linkOpener { get; set; } = DesktopOpener.Open;

    /// <summary>Asks the window to close at the end of the frame.</summary>
    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        try { QuitRequested?.Invoke(); }
        catch (Exception e) { Log.Exception("Application.QuitRequested", e); }
    }

    /// <summary>The program calls this as it starts shutting down.</summary>
    public static void MarkQuitting() => isQuitting = true;

    /// <summary>
    /// Opens an http or https link in the desktop's browser. A "market://details?id=X" store link
    /// opens the store's web page for X (on a phone, the store app takes it as it is); any other scheme is
    /// refused with a log line.
    /// </summary>
    public static void OpenURL(string? url)
    {
        string? refusal = null;
        var link = isMobilePlatform && LinkPolicy.IsStoreLink(url) ? url.Trim() : LinkPolicy.ToOpenableLink(url, out refusal);
        if (link == null)
        {
            Log.Warning($"OpenURL: refused \"{url}\": {refusal}");
            return;
        }
        Log.Info("OpenURL: " + link);
        try { linkOpener(link); }
        catch (Exception e) { Log.Exception("OpenURL", e); }
    }

    /// <summary>Back to the start-of-run values (tests call this between cases).</summary>
    public static void ResetForTests()
    {
        quitRequested = false;
        isQuitting = false;
        QuitRequested = null;
        targetFrameRate = -1;
        platformOverride = null;
        reachabilityOverride = null;
        linkOpener = DesktopOpener.Open;
    }
}
