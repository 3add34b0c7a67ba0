using System.Diagnostics;
using Motoca.Bench.Report;

namespace Motoca.Bench.Frames;

/// <summary>
/// Launch to first frame of the published program (src/Motoca/bin/published, compiled ahead of time), beside a
/// hello-world published the same way (bench/Hello) in the same run: the first scene as the program opens it, the
/// menu after it, the longest frame over the change to the menu, and the menu and the test ground opened directly. Each row is the median of several launches,
/// each with an empty data folder. Needs an X display. bench/run publishes both first.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- coldstart [--runs 5] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class ColdStartBenchmark
{
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    public static bool Handles(string mode) => mode == "coldstart";

    public static int Run(string[] args)
    {
        var runs = Args.Int(args, "--runs", 5);
        var root = FindRoot();
        var game = Path.Combine(root, "src/Motoca/bin/published/Motoca");
        var hello = Path.Combine(root, "bench/Hello/bin/published/Hello");
        foreach (var exe in new[] { game, hello })
        {
            if (File.Exists(exe)) continue;
            Console.Error.WriteLine($"coldstart: {exe} is missing; bench/run coldstart publishes it");
            return 1;
        }
        var table = new MarkdownTable("Launch to", "Median", "Fastest", "Slowest");
        Row(table, "hello-world printing its line", Times(runs, () => Launch(hello, "hello", null)));
        var first = Motoca.Game.GameScenes.FirstScene;
        Row(table, $"the first scene's first frame ({first})", Times(runs, () => Launch(game, $"first frame of {first}", first)));
        if (first != "Menu")
        {
            Row(table, $"the menu's first frame, after {first}", Times(runs, () => Launch(game, "first frame of Menu", "Menu")));
            Row(table, "the menu's first frame (--scene Menu)", Times(runs, () => Launch(game, "first frame of Menu", "Menu", "--scene", "Menu")));
            ChangeRows(table, runs, game, first);
        }
        Row(table, "the test ground's first frame (--scene Scene-Mobile)",
            Times(runs, () => Launch(game, "first frame of Scene-Mobile", "Scene-Mobile", "--scene", "Scene-Mobile")));
        PerformancePage.Publish(args, "coldstart", table);
        return 0;
    }

    // The change from the first scene to the menu, after its wait: the longest time between two shown frames over
    // the change, beside the menu's own frame (the median of its next frames) in the same launches.
    private static void ChangeRows(MarkdownTable table, int runs, string game, string first)
    {
        var longest = new double[runs];
        var frame = new double[runs];
        Launch(game, "frames: change to Menu", null); // warms the disk cache
        for (var i = 0; i < runs; i++)
        {
            var line = "";
            Launch(game, "frames: change to Menu", null, l => line = l);
            longest[i] = SecondsAfter(line, "longest frame ");
            frame[i] = SecondsAfter(line, "then a frame takes ");
        }
        Row(table, $"the longest frame over the change {first} → Menu", longest);
        Row(table, "a menu frame after that change (median of 60)", frame);
    }

    private static double SecondsAfter(string line, string label)
    {
        var at = line.IndexOf(label, StringComparison.Ordinal) + label.Length;
        var end = line.IndexOf(' ', at);
        return double.Parse(line[at..end], System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Row(MarkdownTable table, string what, double[] seconds)
    {
        Array.Sort(seconds);
        Console.WriteLine($"  {what,-52} median {seconds[seconds.Length / 2]:0.000} s");
        table.Row(what, $"{seconds[seconds.Length / 2]:0.000} s", $"{seconds[0]:0.000} s", $"{seconds[^1]:0.000} s");
    }

    private static double[] Times(int runs, Func<double> launch)
    {
        launch(); // the first launch warms the disk cache, as a player's second start would be
        var all = new double[runs];
        for (var i = 0; i < runs; i++) all[i] = launch();
        return all;
    }

    // Seconds from starting the process until it prints the awaited line; the game is stopped there.
    private static double Launch(string exe, string awaited, string markScene, params string[] args) =>
        Launch(exe, awaited, markScene, null, args);

    private static double Launch(string exe, string awaited, string markScene, Action<string> seen, params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "motoca-coldstart-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["MOTOCA_DATA_DIR"] = data;
        if (markScene is not null) info.Environment["MOTOCA_MARK_SCENE"] = markScene;
        info.Environment["MOTOCA_FRAME_GAPS"] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            while (clock.Elapsed < GiveUp)
            {
                var line = process.StandardOutput.ReadLine();
                if (line is null) throw new InvalidOperationException($"{Path.GetFileName(exe)} ended before \"{awaited}\"");
                if (!line.Contains(awaited, StringComparison.Ordinal)) continue;
                seen?.Invoke(line);
                return clock.Elapsed.TotalSeconds;
            }
            throw new TimeoutException($"{Path.GetFileName(exe)} never printed \"{awaited}\"");
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Motoca.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
