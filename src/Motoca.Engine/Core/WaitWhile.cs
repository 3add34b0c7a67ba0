namespace Motoca.Engine;

/// <summary>Yield to resume on the first frame the condition is false.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => this.condition = condition ?? throw new ArgumentNullException(nameof(condition));
    public Func<bool> condition { get; }
}
