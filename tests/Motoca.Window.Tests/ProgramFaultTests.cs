/*
 * Starts the built game against files it cannot write or read properly and checks what it prints
 * and how it exits. Each test prepares its fault in a temporary data folder, or names a screenshot
 * path that cannot be created, then makes a short run under a virtual display. Trouble with the
 * log or the saved game must still end with exit code 0, whereas a screenshot that was asked for
 * and not written must give 1.
 */
namespace Motoca.Window.Tests;

/// <summary>The program meets a disk that refuses its files: it says so plainly and its exit code tells the truth.</summary>
public class ProgramFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the files of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("motoca-faults-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void A_log_file_on_a_full_disk_is_reported_once_and_the_game_still_quits_cleanly()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Every write to /dev/full fails as a full disk does.
        File.CreateSymbolicLink(Path.Combine(data, "motoca.log"), "/dev/full");

        var run = GameProgram.Run(data, TimeSpan.FromMinutes(2), "--frames", "10", "--width", "320", "--height", "180");

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        // Exactly one line may carry the notice, although the log can be written to many times in
        // a run.
        Assert.Single(run.output.Split('\n'), l => l.Contains("não pode ser escrito"));
        Assert.Contains("Motoca closed after", run.output);
    }

    [VirtualDisplayFact]
    public void A_damaged_saved_game_is_moved_aside_and_said_in_the_output_and_the_log_file()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Plain text lacks the header a SQLite database starts with.
        File.WriteAllText(Path.Combine(data, "motoca.db"), "not a saved game");

        var run = GameProgram.Run(data, TimeSpan.FromMinutes(2), "--frames", "10", "--width", "320", "--height", "180");

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        Assert.Contains("is unreadable (not a SQLite file)", run.output);
        Assert.Contains("is unreadable (not a SQLite file)", File.ReadAllText(Path.Combine(data, "motoca.log")));
        // The old file must survive under a new name, and there must be just one such copy.
        Assert.Single(Directory.GetFiles(data, "motoca.db.damaged*"));
    }

    [VirtualDisplayFact]
    public void A_saved_game_in_a_read_only_folder_still_loads_and_the_run_says_progress_cannot_be_saved()
    {
        var data = Path.Combine(folder, "data");
        // The store is closed at the end of this statement, before the folder is made read-only,
        // so the value is on disk when the game starts.
        using (var saved = new Motoca.Engine.KeyValueStore(Path.Combine(data, "motoca.db"))) saved.SetInt("money", 13200);

        GameProgram.Outcome run;
        // The guard is released as soon as the run ends, ahead of the Dispose that deletes the
        // folder.
        using (new Motoca.Engine.Tests.Support.ReadOnlyFolder(data))
            run = GameProgram.Run(data, TimeSpan.FromMinutes(2), "--frames", "10", "--width", "320", "--height", "180");

        Assert.True(run.exitCode == 0, $"exit code {run.exitCode}: {run.output}");
        Assert.Contains("progress cannot be saved: the saved values are loaded", run.output);
        Assert.Contains("Motoca closed after", run.output);
    }

    [VirtualDisplayFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        // The kernel does not let programs create files in /proc, so the write fails even for
        // root.
        var run = GameProgram.Run(Path.Combine(folder, "data"), TimeSpan.FromMinutes(2),
            "--frames", "5", "--width", "320", "--height", "180", "--screenshot", "/proc/motoca-shot.png");

        Assert.Equal(1, run.exitCode);
        Assert.Contains("the screenshot could not be written to /proc/motoca-shot.png", run.output);
    }
}
