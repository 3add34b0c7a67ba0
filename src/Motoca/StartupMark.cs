using System.Diagnostics;
using Motoca.Engine;

namespace Motoca;

/// <summary>
/// For the start-up benchmark: with MOTOCA_MARK_SCENE=NAME the program prints "first frame of NAME after S s"
/// once the first frame of that scene has been drawn, S counted from the process start.
/// </summary>
internal sealed class StartupMark : IRuntimeSystem
{
    private readonly string scene;
    private readonly Task<DateTime> processStarted;
    private bool shownLastFrame;

    private StartupMark(string scene, Task<DateTime> processStarted)
    {
        this.scene = scene;
        this.processStarted = processStarted;
    }

    public static void AddTo(GameRuntime runtime)
    {
        var scene = Environment.GetEnvironmentVariable("MOTOCA_MARK_SCENE");
        if (string.IsNullOrEmpty(scene)) return;
        // Looked up on a worker now (the process library and the time zone take a while to load), so the mark
        // adds nothing to the frame it measures.
        runtime.AddSystem(new StartupMark(scene, Task.Run(() => Process.GetCurrentProcess().StartTime.ToUniversalTime())));
    }

    // The window draws after each step: a frame that ended in the scene has been drawn when the next one starts.
    void IRuntimeSystem.FrameStart(GameRuntime runtime)
    {
        if (!shownLastFrame) return;
        var seconds = (DateTime.UtcNow - processStarted.GetAwaiter().GetResult()).TotalSeconds;
        Console.WriteLine($"first frame of {scene} after {seconds:0.000} s");
        runtime.RemoveSystem(this);
    }

    void IRuntimeSystem.FrameEnd(GameRuntime runtime) => shownLastFrame |= SceneManager.GetActiveScene()?.name == scene;
}
