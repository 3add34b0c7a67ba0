namespace Motoca.Net.Protocol;

/// <summary>Type byte in front of every value of a stream, a call or spawn data.</summary>
public enum ValueTag : byte
{
    Vector3 = 1,
    Rotation = 2,
    Int16 = 3,
    Float = 4,
    Bool = 5,
    Text = 6,
    NoText = 7,
    Int32 = 8,
}
