namespace Motoca.Engine;

/// <summary>The size of a banner in density-independent points.</summary>
public readonly record struct AdSize(int width, int height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner => new(320, 50);
}
