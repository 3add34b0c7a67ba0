/*
 * Answers each poll with nothing held, no movement and empty text; having no state, one Instance
 * can serve every InputState.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>An input source with nothing pressed.</summary>
public sealed class NoInput : IInputSource
{
    public static readonly NoInput Instance = new();
    public bool IsKeyHeld(KeyCode key) => false;
    public Vector2 MousePosition => Vector2.Zero;
    public bool IsMouseButtonHeld(int button) => false;
    public float MouseWheel => 0f;
    public string TakeTypedText() => "";
}
