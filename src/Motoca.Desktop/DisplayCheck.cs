using System.Runtime.InteropServices;

namespace Motoca.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib's window layer crashes the process when it cannot reach an X
/// display, so on Linux we knock first, through the X library the window needs anyway.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>True when a window can be tried; otherwise false and what to do about it.</summary>
    public static bool CanOpenWindow(out string problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display: DISPLAY is not set (run inside a desktop session, or under xvfb-run)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "the X11 library is missing (install libx11-6)";
            return false;
        }
        // The library stays loaded: the window loads it again in a moment, and unloading X11 is not safe.
        return Knock(x11, display, out problem);
    }

    private static unsafe bool Knock(IntPtr x11, string display, out string problem)
    {
        problem = null;
        if (!NativeLibrary.TryGetExport(x11, "XInitThreads", out var initThreads) ||
            !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return true; // an odd X library: let the window try
        // The window's layer calls this too; Xlib wants it before any other call in a threaded program.
        ((delegate* unmanaged[Cdecl]<int>)initThreads)();
        var connection = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero)
        {
            problem = $"cannot reach the X display \"{display}\"";
            return false;
        }
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(connection);
        return true;
    }
}
