namespace Motoca.Engine;

/// <summary>How an immediate-mode style looks in its normal state.</summary>
public sealed class GUIStyleState
{
    public Color textColor = Color.black;

    public GUIStyleState Copy() => new() { textColor = textColor };
}
