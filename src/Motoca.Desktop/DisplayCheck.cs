using System.Runtime.InteropServices;

namespace Motoca.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib's window layer crashes the process when it cannot reach an X
/// display, so on Linux we knock first, through the X library the window needs anyway. The knocking connection is
/// held until the window has its own (<see cref="Release"/>): an X server with no client left resets itself, and a
/// window opened during that reset fails.
/// </summary>
internal static class DisplayCheck
{
    private static IntPtr x11;
    private static IntPtr heldConnection;

    /// <summary>True when a window can be tried; otherwise false and what to do about it.</summary>
    public static bool CanOpenWindow(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = "no display: DISPLAY is not set (run inside a desktop session, or under xvfb-run)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11))
        {
            problem = "the X11 library is missing (install libx11-6)";
            return false;
        }
        // The library stays loaded: the window loads it again in a moment, and unloading X11 is not safe.
        return Knock(display, out problem);
    }

    /// <summary>Closes the knocking connection; call once the window is open (or has failed).</summary>
    public static unsafe void Release()
    {
        if (heldConnection == IntPtr.Zero || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return;
        ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(heldConnection);
        heldConnection = IntPtr.Zero;
    }

    private static unsafe bool Knock(string display, out string? problem)
    {
        problem = null;
        if (heldConnection != IntPtr.Zero) return true;
        if (!NativeLibrary.TryGetExport(x11, "XInitThreads", out var initThreads) ||
            !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
            return true; // an odd X library: let the window try
        // The window's layer calls this too; Xlib wants it before any other call in a threaded program.
        ((delegate* unmanaged[Cdecl]<int>)initThreads)();
        var connection = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (connection == IntPtr.Zero)
        {
            problem = $"cannot reach the X display \"{display}\"";
            return false;
        }
        heldConnection = connection;
        return true;
    }
}
