using System.Numerics;
using System.Text;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Keys, mouse, wheel and typed text from the Raylib window, polled by the runtime once per frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly StringBuilder typed = new();
    // Keys pressed since the window's last poll, by Raylib key. A tap whose press and release both came in one poll
    // (a quick one at a low frame rate) leaves the key up: it still counts as held for that frame, so it is not lost.
    private readonly bool[] tapped = new bool[512];
    private int polls, tapsTakenAt = -1;

    public bool IsKeyHeld(KeyCode key)
    {
        var k = KeyMap.ToRaylib(key);
        if (k == Rl.KeyboardKey.Null) return false;
        if (tapsTakenAt != polls) TakeTaps();
        return Rl.Raylib.IsKeyDown(k) || ((int)k < tapped.Length && tapped[(int)k]);
    }

    private void TakeTaps()
    {
        tapsTakenAt = polls;
        Array.Clear(tapped);
        for (var k = Rl.Raylib.GetKeyPressed(); k > 0; k = Rl.Raylib.GetKeyPressed())
        {
            if (k < tapped.Length) tapped[k] = true;
        }
    }

    /// <summary>Pixels from the bottom-left corner (Raylib counts from the top).</summary>
    public Vector2 MousePosition
    {
        get
        {
            var p = Rl.Raylib.GetMousePosition();
            return new Vector2(p.X, Rl.Raylib.GetScreenHeight() - p.Y);
        }
    }

    public bool IsMouseButtonHeld(int button) => button switch
    {
        0 => Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Left),
        1 => Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Right),
        2 => Rl.Raylib.IsMouseButtonDown(Rl.MouseButton.Middle),
        _ => false,
    };

    public float MouseWheel => Rl.Raylib.GetMouseWheelMove();

    // The runtime reads the typed text last in each frame's poll: the next key asked for belongs to a new poll.
    public string TakeTypedText()
    {
        polls++;
        typed.Clear();
        for (var c = Rl.Raylib.GetCharPressed(); c > 0; c = Rl.Raylib.GetCharPressed())
        {
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        }
        return typed.ToString();
    }
}
