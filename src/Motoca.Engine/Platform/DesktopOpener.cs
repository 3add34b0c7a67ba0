using System.Diagnostics;

namespace Motoca.Engine;

/// <summary>
/// Hands a checked link to the desktop's opener (xdg-open, open, the Windows shell). The link is one
/// argument of its own; no shell ever parses it.
/// </summary>
internal static class DesktopOpener
{
    public static void Open(string link)
    {
        var start = StartInfoFor(link, DesktopPlatform.Detect());
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e)
        {
            Log.Error($"OpenURL: could not start {start.FileName} for {link} ({e.Message})");
        }
    }

    public static ProcessStartInfo StartInfoFor(string link, RuntimePlatform system)
    {
        if (system == RuntimePlatform.Windows)
        {
            // The shell opens the default browser for an http(s) address; nothing else reaches here.
            return new ProcessStartInfo(link) { UseShellExecute = true };
        }
        var start = new ProcessStartInfo(system == RuntimePlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(link);
        return start;
    }
}
