namespace Motoca.Engine;

/// <summary>
/// Where the game keeps its files (the store, the log): <c>$MOTOCA_DATA_DIR</c> when set,
/// else <c>$XDG_DATA_HOME/motoca</c>, else <c>~/.local/share/motoca</c>.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "MOTOCA_DATA_DIR";
    public const string XdgVariable = "XDG_DATA_HOME";
    public const string FolderName = "motoca";

    /// <summary>The folder for this process's environment; not created.</summary>
    public static string Path => Resolve(Environment.GetEnvironmentVariable, HomeFolder());

    /// <summary>The full path of a file in the data folder.</summary>
    public static string FileIn(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Creates the folder if missing and returns it. Throws when the folder cannot be made.</summary>
    public static string Create()
    {
        var path = Path;
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// The folder for the given variables. Empty values count as unset; a relative
    /// <c>XDG_DATA_HOME</c> is ignored, as the XDG rules say.
    /// </summary>
    internal static string Resolve(Func<string, string?> variable, string home)
    {
        var own = variable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(own)) return System.IO.Path.GetFullPath(own);

        var xdg = variable(XdgVariable);
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, FolderName);

        return System.IO.Path.Combine(home, ".local", "share", FolderName);
    }

    private static string HomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? System.IO.Path.GetTempPath() : home;
    }
}
