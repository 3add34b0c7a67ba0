/*
 * Runs the real play script in bash with a folder of small fake commands first on its path, then
 * reads what they logged. Run writes the fakes to suit the user id and the installed state a test
 * asks for, starts the script with a scene argument, and returns the log, which the tests compare
 * with the calls they expect in order.
 */
using System.Diagnostics;

namespace Motoca.Window.Tests;

/// <summary>
/// The README's run command, scripts/play.sh, run with stand-ins for the system's id, dpkg, apt-get, sudo and
/// dotnet that write down how they were called: it must work as root (no sudo there) and as a normal user.
/// </summary>
public class PlayScriptTests : IDisposable
{
    private readonly string bin = Directory.CreateTempSubdirectory("motoca-play-").FullName;

    public void Dispose() => Directory.Delete(bin, recursive: true);

    private static string Script
    {
        get
        {
            // Climbs from the test's output folder to the one that holds the solution file, so it
            // works from whichever build configuration is running.
            var root = new DirectoryInfo(AppContext.BaseDirectory);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Motoca.slnx"))) root = root.Parent;
            return Path.Combine(root!.FullName, "scripts", "play.sh");
        }
    }

    /// <summary>
    /// Written without a byte order mark, because the kernel only honours "#!" as the very first
    /// bytes.
    /// </summary>
    private void StandIn(string name, string body) =>
        File.WriteAllText(Path.Combine(bin, name), "#!/bin/bash\n" + body + "\n", new System.Text.UTF8Encoding(false));

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string Run(int uid, bool sudoPresent, bool libsPresent)
    {
        var calls = Path.Combine(bin, "calls.txt");
        StandIn("id", $"echo {uid}");
        StandIn("dpkg", libsPresent ? "exit 0" : "exit 1");
        StandIn("apt-get", $"echo \"apt-get $*\" >> {calls}");
        // Logs only the command's name, then runs the whole command, so an install through sudo
        // leaves two lines: "sudo apt-get" and the full apt-get call.
        if (sudoPresent) StandIn("sudo", $"echo \"sudo $1\" >> {calls}; \"$@\"");
        StandIn("dotnet", $"echo \"dotnet $*\" >> {calls}");
        // Mode 755. Bash passes over files without the execute bit when it searches the path, and
        // would go on to the system's own command.
        foreach (var f in Directory.GetFiles(bin)) File.SetUnixFileMode(f, (UnixFileMode)0b111_101_101);

        var start = new ProcessStartInfo("/bin/bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Script);
        start.ArgumentList.Add("--scene");
        start.ArgumentList.Add("Scene-Mobile");
        // Only the stand-ins and the shell's own tools are on the path.
        start.Environment["PATH"] = bin + ":/usr/bin:/bin";
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, output);
        // No log means that none of the logging fakes was called.
        return File.Exists(calls) ? File.ReadAllText(calls) : "";
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1000, true)]
    public void InstallsWhatIsMissing_WithSudoOnlyWhenNotRoot_ThenStartsTheGame(int uid, bool sudoPresent)
    {
        if (!OperatingSystem.IsLinux()) return;
        var calls = Run(uid, sudoPresent, libsPresent: false);
        Assert.Contains("apt-get install -y -qq libgl1", calls);
        // As user 0 the log must hold no sudo even in the case where sudo is present; as user 1000
        // it must.
        Assert.Equal(uid != 0, calls.Contains("sudo apt-get"));
        Assert.EndsWith("dotnet run --project src/Motoca -- --scene Scene-Mobile\n", calls);
    }

    [Fact]
    public void WithEverythingInstalled_StartsTheGameWithoutAskingForRoot()
    {
        if (!OperatingSystem.IsLinux()) return;
        var calls = Run(1000, sudoPresent: true, libsPresent: true);
        // Compares the whole log, so a single apt-get or sudo call before the start would fail it.
        Assert.Equal("dotnet run --project src/Motoca -- --scene Scene-Mobile\n", calls);
    }
}
