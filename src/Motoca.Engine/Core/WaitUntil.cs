namespace Motoca.Engine;

/// <summary>Yield to resume on the first frame the condition is true.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => this.condition = condition ?? throw new ArgumentNullException(nameof(condition));
    public Func<bool> condition { get; }
}
