namespace Motoca.Engine;

/// <summary>What happens to a line wider than the text's rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Break it at spaces (or inside a word that is wider than the rectangle on its own).</summary>
    Wrap,

    /// <summary>Let it run past the edge.</summary>
    Overflow,
}
