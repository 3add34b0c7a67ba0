namespace Motoca.Engine;

/// <summary>Which mouse button a pointer is; touches count as the left button.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
