using System.Diagnostics;

namespace Motoca.Desktop;

/// <summary>
/// Finds the UI font: the DejaVu Sans shipped beside the program first, so text never depends on the machine's
/// fonts; then a system TTF with the Portuguese accents.
/// </summary>
internal static class FontFinder
{
    public const string ShippedRegular = "DejaVuSans.ttf";
    public const string ShippedBold = "DejaVuSans-Bold.ttf";

    private static readonly string[] KnownRegular =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    };

    private static readonly string[] KnownBold =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    };

    /// <summary>The regular font file, or null when none is found.</summary>
    public static string? Regular() => Shipped(ShippedRegular) ?? Ask("DejaVu Sans") ?? KnownRegular.FirstOrDefault(File.Exists);

    public static string? Bold() => Shipped(ShippedBold) ?? Ask("DejaVu Sans:bold") ?? KnownBold.FirstOrDefault(File.Exists);

    /// <summary>The font file shipped in the program's Fonts folder, or null when it is missing.</summary>
    public static string? Shipped(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        return File.Exists(path) ? path : null;
    }

    /// <summary>Asks fontconfig, started directly (no shell) with a short time limit; null if it cannot tell.</summary>
    private static string? Ask(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            var isTrueType = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return isTrueType && File.Exists(path) ? path : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig here
        }
    }
}
