using System.Numerics;
using Motoca.Engine;

namespace Motoca.Desktop;

/// <summary>
/// What the window's input reads before it has taken any event: nothing held, the mouse at the top-left corner
/// (where the window's own input starts), for a frame stepped while the window is still opening.
/// </summary>
internal sealed class UnopenedWindowInput : IInputSource
{
    private readonly float height;

    public UnopenedWindowInput(int height) => this.height = height;

    public bool IsKeyHeld(KeyCode key) => false;
    public Vector2 MousePosition => new(0f, height);
    public bool IsMouseButtonHeld(int button) => false;
    public float MouseWheel => 0f;
    public string TakeTypedText() => "";
}
