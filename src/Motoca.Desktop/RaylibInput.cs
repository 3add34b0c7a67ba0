using System.Numerics;
using System.Text;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Keys, mouse, wheel and typed text from the Raylib window, polled by the runtime once per frame.</summary>
internal sealed class RaylibInput : IInputSource
{
    private readonly StringBuilder typed = new();

    public bool IsKeyHeld(KeyCode key)
    {
        var k = KeyMap.ToRaylib(key);
        return k != Rl.KeyboardKey.Null && Rl.Raylib.IsKeyDown(k);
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

    public string TakeTypedText()
    {
        typed.Clear();
        for (var c = Rl.Raylib.GetCharPressed(); c > 0; c = Rl.Raylib.GetCharPressed())
        {
            if (c is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        }
        return typed.ToString();
    }
}
