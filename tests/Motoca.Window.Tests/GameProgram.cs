using System.Diagnostics;

namespace Motoca.Window.Tests;

/// <summary>Starts the built game program under a virtual display and waits for it.</summary>
internal static class GameProgram
{
    /// <summary>The path of xvfb-run, or null when this machine has none.</summary>
    public static string XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>The path of xdotool (scripted mouse and keys), or null.</summary>
    public static string Xdotool { get; } = FindOnPath("xdotool");

    /// <summary>The program's built Motoca.dll, beside the repository's sources, same configuration as this test.</summary>
    public static string ProgramDll
    {
        get
        {
            var here = AppContext.BaseDirectory;
            var root = new DirectoryInfo(here);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Motoca.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException($"no Motoca.slnx above {here}");
            var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            var dll = Path.Combine(root.FullName, "src", "Motoca", "bin", configuration, "net10.0", "Motoca.dll");
            if (!File.Exists(dll)) throw new InvalidOperationException($"the program is not built: {dll}");
            return dll;
        }
    }

    public sealed record Outcome(int exitCode, string output);

    /// <summary>Runs the program with the arguments under xvfb-run, its data in the given folder.</summary>
    public static Outcome Run(string dataFolder, TimeSpan limit, params string[] args) =>
        Start(dataFolder, limit, new[] { "dotnet", ProgramDll }.Concat(args));

    /// <summary>Runs the program straight, with no virtual display, the display variable set as given (null: unset).</summary>
    public static Outcome RunWithoutDisplay(string dataFolder, string display, TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { ProgramDll }.Concat(args)) start.ArgumentList.Add(a);
        start.Environment["MOTOCA_DATA_DIR"] = dataFolder;
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        return Wait(Process.Start(start)!, limit);
    }

    /// <summary>
    /// Runs a bash script under the same virtual display; the script finds the program in $MOTOCA_PROGRAM.
    /// </summary>
    public static Outcome RunScript(string dataFolder, TimeSpan limit, string script) =>
        Start(dataFolder, limit, new[] { "bash", "-c", script });

    private static Outcome Start(string dataFolder, TimeSpan limit, IEnumerable<string> command)
    {
        var start = new ProcessStartInfo(XvfbRun)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Our own cookie file: without one xvfb-run makes a temporary folder and, when removing it fails, replaces the
        // program's exit code with its own.
        var cookie = Path.Combine(Path.GetTempPath(), $"motoca-xauth-{Guid.NewGuid():N}");
        foreach (var a in new[] { "-a", "-f", cookie, "-s", "-screen 0 1280x1024x24" }.Concat(command)) start.ArgumentList.Add(a);
        start.Environment["MOTOCA_DATA_DIR"] = dataFolder;
        start.Environment["MOTOCA_PROGRAM"] = ProgramDll;
        try { return Wait(Process.Start(start)!, limit); }
        finally { File.Delete(cookie); }
    }

    private static Outcome Wait(Process process, TimeSpan limit)
    {
        using var _ = process;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not finish within {limit}: {stdout.Result}{stderr.Result}");
        }
        return new Outcome(process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);
}
