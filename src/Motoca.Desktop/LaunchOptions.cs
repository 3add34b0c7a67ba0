using System.Globalization;

namespace Motoca.Desktop;

/// <summary>The program's command line: <c>--scene NAME --frames N --screenshot FILE --wav FILE --width W --height H --seed N</c>.</summary>
public sealed class LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>An 8K screen: each frame buffer, shadow pass and screenshot of it stays near 130 MB, not gigabytes.</summary>
    public const int MaxWidth = 7680;
    public const int MaxHeight = 4320;

    /// <summary>The first scene, or null for the program's own choice.</summary>
    public string? Scene { get; private set; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>Where the last frame is saved as PNG, or null.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Where what the game plays is written as a WAV file (16-bit mono, 22,050 Hz), or null.</summary>
    public string? WavPath { get; private set; }

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Seed for the game's random draws (time of day, jobs), so a run can be repeated; null draws freely.</summary>
    public int? Seed { get; private set; }

    /// <summary>Reads the arguments; on a bad one, returns null and says why.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = IsKnown(flag) ? $"{flag} needs a value" : $"unknown option {flag}";
                return null;
            }
            var value = args[++i];
            error = options.Apply(flag, value);
            if (error is not null) return null;
        }
        return options;
    }

    public const string Usage = "options: --scene NAME  --frames N  --screenshot FILE.png  --wav FILE.wav  --width W  --height H  --seed N";

    private static bool IsKnown(string flag) => flag is "--scene" or "--frames" or "--screenshot" or "--wav" or "--width" or "--height" or "--seed";

    private string? Apply(string flag, string value)
    {
        switch (flag)
        {
            case "--scene":
                Scene = value;
                return null;
            case "--frames":
                if (!TryCount(value, 1, int.MaxValue, out var frames)) return $"--frames wants a whole number of at least 1, not \"{value}\"";
                Frames = frames;
                return null;
            case "--screenshot":
                ScreenshotPath = Path.GetFullPath(value);
                return null;
            case "--wav":
                WavPath = Path.GetFullPath(value);
                return null;
            case "--width":
                if (!TryCount(value, 160, MaxWidth, out var w)) return $"--width wants 160..{MaxWidth} pixels, not \"{value}\"";
                Width = w;
                return null;
            case "--height":
                if (!TryCount(value, 120, MaxHeight, out var h)) return $"--height wants 120..{MaxHeight} pixels, not \"{value}\"";
                Height = h;
                return null;
            case "--seed":
                if (!TryCount(value, 0, int.MaxValue, out var seed)) return $"--seed wants a whole number of at least 0, not \"{value}\"";
                Seed = seed;
                return null;
            default:
                return $"unknown option {flag}";
        }
    }

    private static bool TryCount(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
