/*
 * Keeps keys, buttons, pointer and wheel as the script last set them, so a press spans polls until
 * released.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>An input source that a test (or a demo script) drives frame by frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> held = new();
    private readonly bool[] buttons = new bool[3];
    private string typed = "";

    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get; set; }

    public void Hold(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    /// <summary>
    /// Clears keys only; mouse buttons stay down until SetMouseButton lifts them.
    /// </summary>
    public void ReleaseAll() => held.Clear();
    public void SetMouseButton(int button, bool down) => buttons[button] = down;
    public void Type(string text) => typed += text;

    public bool IsKeyHeld(KeyCode key) => held.Contains(key);
    public bool IsMouseButtonHeld(int button) => button is >= 0 and < 3 && buttons[button];

    /// <summary>
    /// Empties the buffer as it is read, so text reaches one poll only: Type("a") then Type("b")
    /// gives "ab", then "".
    /// </summary>
    public string TakeTypedText()
    {
        var t = typed;
        typed = "";
        return t;
    }
}
