using System.Diagnostics;

namespace Motoca.Engine.Tests.Support;

/// <summary>
/// Makes a folder and its files read-only for this process, root included: as root, permission bits
/// do not stop writes, so the files and the folder are marked immutable instead. Undone on dispose.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string path;
    private readonly bool asRoot = Environment.UserName == "root";

    public ReadOnlyFolder(string path)
    {
        this.path = path;
        Set(readOnly: true);
    }

    public void Dispose() => Set(readOnly: false);

    private void Set(bool readOnly)
    {
        var targets = Directory.GetFiles(path).Append(path).ToArray();
        if (!readOnly) Array.Reverse(targets);
        foreach (var target in targets)
        {
            if (asRoot) Run("chattr", (readOnly ? "+i " : "-i ") + $"\"{target}\"");
            else if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only folders are made with Unix modes");
            else if (Directory.Exists(target)) File.SetUnixFileMode(target, readOnly ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            else File.SetUnixFileMode(target, readOnly ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private static void Run(string file, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardError = true });
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments}: {p.StandardError.ReadToEnd()}");
    }
}
