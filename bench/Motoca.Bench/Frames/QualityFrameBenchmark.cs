using System.Diagnostics;
using Motoca.Bench.Report;
using Motoca.Desktop;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames;

/// <summary>
/// Frames per second of one scene at each quality level, uncapped, in one window, beside the empty window measured
/// in the same run. Multisampling is fixed when the window opens, so <c>--msaa</c> opens it with 4× and measures
/// the levels that have it (4 and 5), and without it levels 0 to 5 run with multisampling off.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Motoca.Bench -- quality [--scene Scene-Mobile]
/// [--frames 400] [--msaa] [--page docs/PERFORMANCE.md]</c>; a scene other than Scene-Mobile writes the section
/// "quality-" followed by its name in lower case.
/// </summary>
internal static class QualityFrameBenchmark
{
    public static bool Handles(string mode) => mode == "quality";

    public static int Run(string[] args)
    {
        var frames = Args.Int(args, "--frames", 400);
        var msaa = args.Contains("--msaa");
        var scene = Array.IndexOf(args, "--scene") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : SceneNames.SceneMobile;
        var levels = msaa ? new[] { 4, 5 } : Enumerable.Range(0, QualitySettings.names.Length).ToArray();
        QualitySettings.SetQualityLevel(msaa ? 5 : 3);
        var options = LaunchOptions.Parse(new[] { "--frames", frames.ToString(), "--width", "1280", "--height", "720" }, out _);

        using var runtime = new GameRuntime();
        GameScenes.RegisterAll(runtime);
        using var window = new DesktopWindow(runtime, options);
        if (!window.Open()) return 1;

        var table = new MarkdownTable("Level", "Multisampling", $"{scene}, 1280 × 720", "A frame", "Mesh copies drawn");
        var empty = EmptyWindowFrames.Time(frames);
        table.Row("empty Raylib window", msaa ? "4×" : "off", Fps(frames, empty), Figures.Ms(empty * 1000.0 / frames), "–");
        foreach (var level in levels)
        {
            QualitySettings.SetQualityLevel(level);
            runtime.Scenes.LoadSceneNow(scene);
            Application.targetFrameRate = 100_000; // the scene's counter asks for 300; measure uncapped
            var clock = Stopwatch.StartNew();
            window.Run(frames);
            var seconds = clock.Elapsed.TotalSeconds;
            var name = $"{level} {QualitySettings.names[level]}" + (DropDownSettings.NomeDoNivel(level) is { } shown ? $" (\"{shown}\")" : "");
            table.Row(name, msaa ? "4×" : "off", Fps(frames, seconds), Figures.Ms(seconds * 1000.0 / frames), window.LastFrameDrawing.copies.ToString("N0"));
            Console.WriteLine($"  level {level}: {frames / seconds:0.0} fps");
        }
        var step = StepsAlone(runtime, scene, frames);
        table.Row($"{scene}'s runtime step alone (no drawing)", "–", Fps(frames, step), Figures.Ms(step * 1000.0 / frames), "–");
        var section = (msaa ? "quality-msaa" : "quality") + (scene == SceneNames.SceneMobile ? "" : "-" + scene.ToLowerInvariant());
        PerformancePage.Publish(args, section, table);
        return 0;
    }

    /// <summary>The game's own share of a frame: the same scene stepped without drawing.</summary>
    private static double StepsAlone(GameRuntime runtime, string scene, int frames)
    {
        runtime.Scenes.LoadSceneNow(scene);
        for (var i = 0; i < 30; i++) runtime.Step(1f / 60f);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) runtime.Step(1f / 60f);
        return clock.Elapsed.TotalSeconds;
    }

    private static string Fps(int frames, double seconds) => $"{frames / seconds:N0} fps";
}
