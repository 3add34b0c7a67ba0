namespace Motoca.Engine;

/// <summary>Yield to resume after the given real seconds (not scaled).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
    public float seconds { get; }
}
