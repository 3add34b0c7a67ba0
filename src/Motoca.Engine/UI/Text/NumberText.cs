using System.Globalization;

namespace Motoca.Engine;

/// <summary>
/// Whole numbers as invariant text, kept once made: labels that show a changing number every frame (speed,
/// distance) then allocate nothing once each number has been shown.
/// </summary>
public static class NumberText
{
    private const int Cached = 100_000, CachedBelowZero = 1_000;
    private static readonly string[] Made = new string[Cached];
    private static readonly string[] MadeBelowZero = new string[CachedBelowZero + 1];

    /// <summary>The number as <c>n.ToString(CultureInfo.InvariantCulture)</c> gives it.</summary>
    public static string Of(int n)
    {
        if (n < 0 && n >= -CachedBelowZero) return MadeBelowZero[-n] ??= n.ToString(CultureInfo.InvariantCulture);
        if (n < 0 || n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return Made[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number followed by a suffix (" m"), kept per number for that one suffix.</summary>
    public static string Of(int n, string suffix, string[] cache)
    {
        if (n < 0 || n >= cache.Length) return Of(n) + suffix;
        return cache[n] ??= Of(n) + suffix;
    }
}
