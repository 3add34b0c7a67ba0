namespace Motoca.Engine;

/// <summary>What one draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>Triangles, plain colour or textured (<see cref="UiDrawCommand.vertices"/>).</summary>
    Triangles,

    /// <summary>One run of text in one colour and size (<see cref="UiDrawCommand.text"/>).</summary>
    Text,
}
