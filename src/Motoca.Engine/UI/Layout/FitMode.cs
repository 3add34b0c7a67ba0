namespace Motoca.Engine;

/// <summary>Whether a <see cref="ContentSizeFitter"/> sizes its object along an axis.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
