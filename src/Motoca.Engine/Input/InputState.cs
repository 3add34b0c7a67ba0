using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Keys, mouse, named axes and buttons of one runtime, polled from its <see cref="IInputSource"/> at the start
/// of every frame. "Down" and "Up" are true for the one frame where the state changed.
/// Axes: "Horizontal" (A/D, Left/Right arrows), "Vertical" (W/S, Up/Down arrows), also "Mouse ScrollWheel".
/// Buttons: "Jump" (Space), "Submit" (Enter), "Cancel" (Escape), "Fire1" (left Control), and the axis names.
/// </summary>
public sealed class InputState
{
    private static readonly KeyCode[] AllKeys = KeysButNone();
    private static readonly int KeySlots = HighestKey(AllKeys) + 1;
    private readonly bool[] held = new bool[KeySlots];
    private readonly bool[] previous = new bool[KeySlots];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mousePrevious = new bool[3];
    private readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KeyCode[]> buttons = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    public InputState()
    {
        AddAxis(new InputAxis("Horizontal", new[] { KeyCode.D, KeyCode.RightArrow }, new[] { KeyCode.A, KeyCode.LeftArrow }));
        AddAxis(new InputAxis("Vertical", new[] { KeyCode.W, KeyCode.UpArrow }, new[] { KeyCode.S, KeyCode.DownArrow }));
        buttons["Jump"] = new[] { KeyCode.Space };
        buttons["Submit"] = new[] { KeyCode.Return, KeyCode.KeypadEnter };
        buttons["Cancel"] = new[] { KeyCode.Escape };
        buttons["Fire1"] = new[] { KeyCode.LeftControl };
    }

    /// <summary>Where keys and mouse come from. The window sets its own; tests set a <see cref="ScriptedInput"/>.</summary>
    public IInputSource Source { get; set; } = NoInput.Instance;

    public Vector2 mousePosition { get; private set; }
    public float mouseScrollDelta { get; private set; }
    public string inputString { get; private set; } = "";
    public bool anyKey { get; private set; }
    public bool anyKeyDown { get; private set; }

    public void AddAxis(InputAxis axis) => axes[axis.Name] = axis;

    public void SetButton(string name, params KeyCode[] keys) => buttons[name] = keys;

    internal void BeginFrame()
    {
        var src = Source ?? NoInput.Instance;
        Array.Copy(held, previous, held.Length);
        Array.Copy(mouseHeld, mousePrevious, mouseHeld.Length);
        anyKey = false;
        anyKeyDown = false;
        foreach (var k in AllKeys)
        {
            held[(int)k] = src.IsKeyHeld(k);
            anyKey |= held[(int)k];
            anyKeyDown |= held[(int)k] && !previous[(int)k];
        }
        for (var b = 0; b < 3; b++) mouseHeld[b] = src.IsMouseButtonHeld(b);
        mousePosition = src.MousePosition;
        mouseScrollDelta = src.MouseWheel;
        inputString = src.TakeTypedText() ?? "";
        var dt = GameRuntime.Current?.TimeState.unscaledDeltaTime ?? 0f;
        foreach (var axis in axes.Values) axis.Update(held, dt);
    }

    public bool GetKey(KeyCode key) => held[(int)key];
    public bool GetKeyDown(KeyCode key) => held[(int)key] && !previous[(int)key];
    public bool GetKeyUp(KeyCode key) => !held[(int)key] && previous[(int)key];

    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouseHeld[b] && !mousePrevious[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !mouseHeld[b] && mousePrevious[b];

    public float GetAxis(string name)
    {
        if (name == "Mouse ScrollWheel") return mouseScrollDelta;
        return axes.TryGetValue(name, out var a) ? a.Value : Unknown(name, "axis");
    }

    public float GetAxisRaw(string name)
    {
        if (name == "Mouse ScrollWheel") return MathF.Sign(mouseScrollDelta);
        return axes.TryGetValue(name, out var a) ? a.Raw : Unknown(name, "axis");
    }

    public bool GetButton(string name) => ButtonState(name, KeyTest.Held);
    public bool GetButtonDown(string name) => ButtonState(name, KeyTest.Down);
    public bool GetButtonUp(string name) => ButtonState(name, KeyTest.Up);

    /// <summary>Forgets held keys and axis values (when the window loses focus).</summary>
    public void ResetAxes()
    {
        foreach (var a in axes.Values) a.Reset();
    }

    private enum KeyTest { Held, Down, Up }

    // Buttons are read every frame by many behaviours: plain loops, no delegates.
    private bool ButtonState(string name, KeyTest test)
    {
        if (buttons.TryGetValue(name, out var keys)) return AnyKey(keys, test);
        if (axes.TryGetValue(name, out var axis))
            return test == KeyTest.Held ? axis.Raw != 0f : AnyKey(axis.Positive, test) || AnyKey(axis.Negative, test);
        Unknown(name, "button");
        return false;
    }

    private bool AnyKey(KeyCode[] keys, KeyTest test)
    {
        foreach (var k in keys)
        {
            var hit = test switch { KeyTest.Held => GetKey(k), KeyTest.Down => GetKeyDown(k), _ => GetKeyUp(k) };
            if (hit) return true;
        }
        return false;
    }

    private float Unknown(string name, string kind)
    {
        if (reportedUnknown.Add(kind + ":" + name))
            Log.Error($"Input {kind} \"{name}\" is not set up; it reads as not pressed.");
        return 0f;
    }

    // Plain loops rather than LINQ over KeyCode: each LINQ call on it would be compiled while the game starts.
    private static KeyCode[] KeysButNone()
    {
        var all = Enum.GetValues<KeyCode>();
        var keys = new KeyCode[all.Length - 1];
        var n = 0;
        foreach (var k in all)
            if (k != KeyCode.None) keys[n++] = k;
        return keys;
    }

    internal static int HighestKey(KeyCode[] keys)
    {
        var highest = 0;
        foreach (var k in keys) highest = Math.Max(highest, (int)k);
        return highest;
    }
}
