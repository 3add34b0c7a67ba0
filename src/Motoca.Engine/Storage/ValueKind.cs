namespace Motoca.Engine;

/// <summary>The type a stored key holds. The numbers are written in the file: never renumber.</summary>
internal enum ValueKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}
