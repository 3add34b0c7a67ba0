/*
 * Reads the integer following a named flag, or the fallback when missing or unparsable.
 */
namespace Motoca.Bench.Frames;

internal static class Args
{
    public static int Int(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
