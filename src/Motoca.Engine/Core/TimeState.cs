using System.Diagnostics;
using System.Globalization;

namespace Motoca.Engine;

/// <summary>The clock of one runtime: frame time, the fixed-step accumulator, the time scale.</summary>
public sealed class TimeState
{
    private readonly Stopwatch realClock = Stopwatch.StartNew();
    private float frameDelta;
    private double frameClock;
    private float accumulator;
    // Physics time is steps × step length (from the last change of step length), never a running float sum,
    // so it lands exactly on whole multiples of the step however long the session runs.
    private long stepsSinceRebase;
    private double fixedClockBase;
    private double fixedStepSeconds = 0.02;
    private float levelLoadTime;
    private float fixedStep = 0.02f;
    private float scale = 1f;

    /// <summary>When true, real time advances by the frame lengths given to Step (deterministic tests).</summary>
    public bool steppedRealtime { get; set; }

    /// <summary>Game time at the start of this frame (the fixed time inside a physics step).</summary>
    public float time { get; private set; }

    /// <summary>Game time of the physics steps: the number of steps taken times the step length.</summary>
    public float fixedTime { get; private set; }

    /// <summary>Real seconds since start, not scaled.</summary>
    public float unscaledTime { get; private set; }

    /// <summary>Length of this frame in game seconds, or the fixed step inside a physics step.</summary>
    public float deltaTime => inFixedStep ? fixedStep : frameDelta;

    public float unscaledDeltaTime { get; private set; }

    public float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            var step = Math.Clamp(value, 0.0001f, 1f);
            if (step == fixedStep) return;
            fixedClockBase += stepsSinceRebase * fixedStepSeconds;
            stepsSinceRebase = 0;
            fixedStep = step;
            // The step as its decimal reads (0.02, not 0.0199999995...), so 100 steps make 2 s exactly.
            fixedStepSeconds = double.Parse(step.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Longest frame the game time takes in one step, so a stall does not run hundreds of physics steps.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => scale;
        set => scale = MathF.Max(0f, value);
    }

    public float timeSinceLevelLoad => (inFixedStep ? fixedTime : time) - levelLoadTime;

    public float realtimeSinceStartup =>
        steppedRealtime ? (float)steppedSeconds : (float)realClock.Elapsed.TotalSeconds;

    private double steppedSeconds;

    public int frameCount { get; private set; }

    public bool inFixedStep { get; private set; }

    internal void BeginFrame(float frameSeconds)
    {
        frameSeconds = MathF.Max(0f, frameSeconds);
        frameCount++;
        steppedSeconds += frameSeconds;
        unscaledDeltaTime = frameSeconds;
        unscaledTime += frameSeconds;
        frameDelta = MathF.Min(frameSeconds, maximumDeltaTime) * scale;
        frameClock += frameDelta;
        time = (float)frameClock;
        accumulator += frameDelta;
    }

    /// <summary>Takes one fixed step from the accumulator if it holds one.</summary>
    internal bool BeginFixedStep()
    {
        if (accumulator + 1e-6f < fixedStep) return false;
        accumulator -= fixedStep;
        stepsSinceRebase++;
        fixedTime = (float)(fixedClockBase + stepsSinceRebase * fixedStepSeconds);
        inFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => inFixedStep = false;

    internal void LevelLoaded() => levelLoadTime = time;
}
