using Motoca.Engine;

namespace Motoca.Bench.Frames.City;

/// <summary>What a city row does around each frame: set up once the scene has started, then steer before every frame.</summary>
internal abstract class CityScenario
{
    /// <summary>Called once, a frame after the city has loaded.</summary>
    public virtual void Begin(GameRuntime runtime, ScriptedInput input) { }

    /// <summary>Called before each frame, warm-up frames included.</summary>
    public abstract void BeforeFrame();

    /// <summary>Called when the timed frames begin: what <see cref="Summary"/> tells starts from here.</summary>
    public virtual void StartCounting() { }

    /// <summary>How many one-off events (crashes, jobs) the timed frames had; their bytes are told per event.</summary>
    public virtual int Events => 0;

    /// <summary>What happened over the timed frames (hits, deliveries), for the line under the table; empty when nothing to say.</summary>
    public virtual string Summary => "";
}
