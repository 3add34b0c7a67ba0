using System.Diagnostics;
using System.Numerics;
using Motoca.Bench.Report;
using Motoca.Desktop;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames;

/// <summary>
/// Frames per second of the window, uncapped, in one window of one run: an empty Raylib window (clear and show
/// only), the first scene ("Menu"), and the first scene with a field of extra boxes.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Motoca.Bench -- window [--frames 600] [--boxes 1000]
/// [--scene NAME [--levels]] [--page docs/PERFORMANCE.md]</c>; with --scene, that scene is measured too (with
/// --levels, at every quality level). Draw calls and triangles are those of the camera's pass in the last frame.
/// </summary>
internal static class WindowFrameBenchmark
{
    private const string BoxField = "Bench-Boxes";

    public static bool Handles(string mode) => mode == "window";

    public static int Run(string[] args)
    {
        var frames = Args.Int(args, "--frames", 600);
        var boxes = Args.Int(args, "--boxes", 1000);
        var width = Args.Int(args, "--width", 1280);
        var height = Args.Int(args, "--height", 720);
        Application.targetFrameRate = 100_000; // as good as uncapped; Xvfb has no vertical sync
        var options = LaunchOptions.Parse(new[] { "--frames", frames.ToString(), "--width", width.ToString(), "--height", height.ToString() }, out _);

        using var runtime = new GameRuntime();
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.Register(BoxField, scene => { MenuScene.Build(scene); AddBoxes(boxes); });
        runtime.Scenes.Register(TestGroundScene.Name, TestGroundScene.Build);
        using var window = new DesktopWindow(runtime, options);
        if (!window.Open()) return 1;

        Console.WriteLine($"Window frames per second, {width} x {height}, {frames} frames each (Mesa under Xvfb when run so):");
        var table = new MarkdownTable("Scene", $"{width} × {height}", "A frame", "Draw calls", "Triangles");
        Report(table, "empty Raylib window", frames, EmptyWindowFrames.Time(frames));
        Report(table, "first scene (Menu)", frames, SceneFrames(runtime, window, SceneNames.Menu, frames), window.LastFrameDrawing);
        Report(table, $"Menu + {boxes:N0} boxes", frames, SceneFrames(runtime, window, BoxField, frames), window.LastFrameDrawing);
        var extra = Array.IndexOf(args, "--scene") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        if (extra is not null && runtime.Scenes.Has(extra))
        {
            var start = QualitySettings.GetQualityLevel();
            if (extra == SceneNames.SceneMobile)
                Report(table, $"the test ground before the city, quality {start}", frames,
                    SceneFrames(runtime, window, TestGroundScene.Name, frames), window.LastFrameDrawing);
            var levels = Array.IndexOf(args, "--levels") >= 0 ? Enumerable.Range(0, QualitySettings.names.Length) : new[] { start };
            foreach (var level in levels)
            {
                QualitySettings.SetQualityLevel(level);
                var seconds = SceneFrames(runtime, window, extra, frames);
                var name = QualitySettings.names[level];
                Report(table, $"{extra}, quality {level} \"{name}\" ({RenderWorld.Of(runtime).Renderers.Count} renderers)", frames, seconds,
                    window.LastFrameDrawing);
            }
            QualitySettings.SetQualityLevel(start);
        }
        PerformancePage.Publish(args, "window", table);
        return 0;
    }

    private static double SceneFrames(GameRuntime runtime, DesktopWindow window, string scene, int frames)
    {
        runtime.Scenes.LoadSceneNow(scene);
        Application.targetFrameRate = 100_000; // the menu's counter asks for 300; measure uncapped
        var clock = Stopwatch.StartNew();
        window.Run(frames);
        return clock.Elapsed.TotalSeconds;
    }

    private static void AddBoxes(int count)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var paint = new Material(new Color(0.6f, 0.62f, 0.7f));
        for (var i = 0; i < count; i++)
        {
            var box = GameObject.CreatePrimitive(PrimitiveType.Cube);
            box.transform.position = new Vector3((i % side - side / 2f) * 1.5f, 0.5f, 4f + i / side * 1.5f);
            box.GetComponent<MeshRenderer>().sharedMaterial = paint;
        }
    }

    private static void Report(MarkdownTable table, string what, int frames, double seconds,
        (int calls, long triangles, int copies)? drawn = null)
    {
        Console.WriteLine($"  {what,-30} {frames / seconds,8:0.0} fps ({seconds * 1000.0 / frames:0.00} ms a frame)");
        table.Row(what, $"{frames / seconds:N0} fps", Figures.Ms(seconds * 1000.0 / frames),
            drawn is { } d ? d.calls.ToString("N0") : "", drawn is { } t ? t.triangles.ToString("N0") : "");
    }
}
