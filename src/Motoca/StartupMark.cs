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
    private bool shownLastFrame;

    private StartupMark(string scene) => this.scene = scene;

    public static void AddTo(GameRuntime runtime)
    {
        var scene = Environment.GetEnvironmentVariable("MOTOCA_MARK_SCENE");
        if (!string.IsNullOrEmpty(scene)) runtime.AddSystem(new StartupMark(scene));
    }

    // The window draws after each step: a frame that ended in the scene has been drawn when the next one starts.
    void IRuntimeSystem.FrameStart(GameRuntime runtime)
    {
        if (!shownLastFrame) return;
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.WriteLine($"first frame of {scene} after {seconds:0.000} s");
        runtime.RemoveSystem(this);
    }

    void IRuntimeSystem.FrameEnd(GameRuntime runtime) => shownLastFrame |= SceneManager.GetActiveScene()?.name == scene;
}
