namespace Motoca.Engine;

/// <summary>
/// Moves an unreadable store out of the way, with its journal files, so the game can start afresh
/// while the old bytes stay on disk for whoever wants to rescue them. Never deletes anything.
/// </summary>
internal static class DamagedFile
{
    // SQLite finds a database's journals by these suffixes; they move with it.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> to "<c>path.damaged-yyyyMMdd-HHmmss</c>" (plus a counter if taken).</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName(path, now);
        File.Move(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    private static string FreeName(string path, DateTime now)
    {
        var stem = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        var candidate = stem;
        for (var n = 2; Taken(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    private static bool Taken(string candidate) =>
        File.Exists(candidate) || Companions.Any(s => File.Exists(candidate + s));
}
