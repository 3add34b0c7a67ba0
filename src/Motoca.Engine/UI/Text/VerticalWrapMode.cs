namespace Motoca.Engine;

/// <summary>What happens to lines below the text's rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Draw them anyway.</summary>
    Overflow,

    /// <summary>Leave out every line that does not fit entirely.</summary>
    Truncate,
}
