namespace Motoca.Engine;

/// <summary>The window's size in pixels and whether it fills the screen. The window keeps these up to date.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    /// <summary>Game code may ask for full screen; the window applies it and reports it back (F11 too).</summary>
    public static bool fullScreen { get; set; }

    /// <summary>Called by the window when its size changes (and by tests that lay out UI).</summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    public static void ResetForTests()
    {
        SetSize(DefaultWidth, DefaultHeight);
        fullScreen = false;
    }
}
