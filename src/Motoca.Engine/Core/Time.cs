/*
 * Looks up the current runtime's clock on every access; with no runtime, reads and writes fall to
 * one shared idle clock instead of throwing.
 */
namespace Motoca.Engine;

/// <summary>The current runtime's clock, as game code reads it.</summary>
public static class Time
{
    private static TimeState State => GameRuntime.Current?.TimeState ?? Idle;
    /// <summary>
    /// No frame ever advances this clock, so time and deltaTime stay 0, while realtimeSinceStartup
    /// still runs on its stopwatch.
    /// </summary>
    private static readonly TimeState Idle = new();

    /// <summary>Game seconds since start (the physics time inside a physics step).</summary>
    public static float time => State.inFixedStep ? State.fixedTime : State.time;
    public static float deltaTime => State.deltaTime;
    public static float unscaledDeltaTime => State.unscaledDeltaTime;
    public static float unscaledTime => State.unscaledTime;
    public static float fixedTime => State.fixedTime;
    public static float timeSinceLevelLoad => State.timeSinceLevelLoad;
    public static float realtimeSinceStartup => State.realtimeSinceStartup;
    public static int frameCount => State.frameCount;
    public static bool inFixedTimeStep => State.inFixedStep;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        // Clamped to 0.0001..1 seconds, so 0 becomes 0.0001.
        set => State.fixedDeltaTime = value;
    }

    public static float timeScale
    {
        get => State.timeScale;
        // Negative values become 0, which halts game time.
        set => State.timeScale = value;
    }
}
