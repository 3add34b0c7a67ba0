/*
 * Translates engine key codes into Raylib's by indexing one array that Build fills once, when the
 * class is first used. ToRaylib is a bounds check and an array read, so asking about many keys
 * each frame costs little, and Count gives callers the range of codes worth asking about.
 */
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>The engine's keys as Raylib's.</summary>
internal static class KeyMap
{
    private static readonly Rl.KeyboardKey[] Table = Build();

    /// <summary>The engine's key codes run below this.</summary>
    public static int Count => Table.Length;

    /// <summary>
    /// Codes outside the table give Null. So do codes inside it that Build never set, because
    /// Raylib's Null is 0, the value a new array starts with.
    /// </summary>
    public static Rl.KeyboardKey ToRaylib(KeyCode key) =>
        (int)key >= 0 && (int)key < Table.Length ? Table[(int)key] : Rl.KeyboardKey.Null;

    private static Rl.KeyboardKey[] Build()
    {
        // One more than the highest code, so that the highest key is itself a valid index.
        var table = new Rl.KeyboardKey[InputState.HighestKey(Enum.GetValues<KeyCode>()) + 1];
        // These three loops need both enums to number the run without gaps, in the same order:
        // KeyCode.C is A + 2, so it lands on Raylib's A + 2, which is C.
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) table[(int)k] = Rl.KeyboardKey.A + (k - KeyCode.A);
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) table[(int)k] = Rl.KeyboardKey.Zero + (k - KeyCode.Alpha0);
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) table[(int)k] = Rl.KeyboardKey.F1 + (k - KeyCode.F1);
        void Set(KeyCode k, Rl.KeyboardKey r) => table[(int)k] = r;
        Set(KeyCode.UpArrow, Rl.KeyboardKey.Up);
        Set(KeyCode.DownArrow, Rl.KeyboardKey.Down);
        Set(KeyCode.LeftArrow, Rl.KeyboardKey.Left);
        Set(KeyCode.RightArrow, Rl.KeyboardKey.Right);
        Set(KeyCode.LeftShift, Rl.KeyboardKey.LeftShift);
        Set(KeyCode.RightShift, Rl.KeyboardKey.RightShift);
        Set(KeyCode.LeftControl, Rl.KeyboardKey.LeftControl);
        Set(KeyCode.RightControl, Rl.KeyboardKey.RightControl);
        Set(KeyCode.LeftAlt, Rl.KeyboardKey.LeftAlt);
        Set(KeyCode.RightAlt, Rl.KeyboardKey.RightAlt);
        Set(KeyCode.Space, Rl.KeyboardKey.Space);
        Set(KeyCode.Return, Rl.KeyboardKey.Enter);
        Set(KeyCode.KeypadEnter, Rl.KeyboardKey.KpEnter);
        Set(KeyCode.Escape, Rl.KeyboardKey.Escape);
        Set(KeyCode.Backspace, Rl.KeyboardKey.Backspace);
        Set(KeyCode.Tab, Rl.KeyboardKey.Tab);
        Set(KeyCode.Delete, Rl.KeyboardKey.Delete);
        Set(KeyCode.Home, Rl.KeyboardKey.Home);
        Set(KeyCode.End, Rl.KeyboardKey.End);
        Set(KeyCode.PageUp, Rl.KeyboardKey.PageUp);
        Set(KeyCode.PageDown, Rl.KeyboardKey.PageDown);
        Set(KeyCode.Comma, Rl.KeyboardKey.Comma);
        Set(KeyCode.Period, Rl.KeyboardKey.Period);
        Set(KeyCode.Minus, Rl.KeyboardKey.Minus);
        Set(KeyCode.Equals, Rl.KeyboardKey.Equal);
        return table;
    }
}
