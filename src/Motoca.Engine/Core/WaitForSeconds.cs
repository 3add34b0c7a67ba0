namespace Motoca.Engine;

/// <summary>Yield to resume after the given game seconds (scaled by the time scale).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;
    public float seconds { get; }
}
