using System.Numerics;
using Motoca.Engine;

namespace Motoca.Desktop;

/// <summary>
/// One poll of an input source, kept: the keys and buttons held and the mouse as they were, no wheel and no typed
/// text (those stay with the window for the frame after). For a frame stepped on another thread while the window
/// goes on taking its events.
/// </summary>
internal sealed class PolledInput : IInputSource
{
    private readonly bool[] keys = new bool[KeyMap.Count];
    private readonly bool[] buttons = new bool[3];

    public PolledInput(IInputSource source)
    {
        for (var k = 0; k < keys.Length; k++) keys[k] = source.IsKeyHeld((KeyCode)k);
        for (var b = 0; b < buttons.Length; b++) buttons[b] = source.IsMouseButtonHeld(b);
        MousePosition = source.MousePosition;
    }

    public bool IsKeyHeld(KeyCode key) => (int)key >= 0 && (int)key < keys.Length && keys[(int)key];
    public Vector2 MousePosition { get; }
    public bool IsMouseButtonHeld(int button) => button >= 0 && button < buttons.Length && buttons[button];
    public float MouseWheel => 0f;
    public string TakeTypedText() => "";
}
