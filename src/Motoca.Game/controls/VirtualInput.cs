namespace Motoca.Game;

/// <summary>
/// Named on-screen axes and buttons for the whole run: sticks and buttons register themselves when their scene
/// starts, readers ask by name as they would ask the keyboard. The maps hold references only; a later control
/// under the same name takes the name over.
/// </summary>
public static class VirtualInput
{
    private static Dictionary<string, VirtualAnalog> analogs;
    private static Dictionary<string, VirtualButton> buttons;

    private static Dictionary<string, VirtualAnalog> Analogs => analogs ??= new Dictionary<string, VirtualAnalog>(StringComparer.Ordinal);

    private static Dictionary<string, VirtualButton> Buttons => buttons ??= new Dictionary<string, VirtualButton>(StringComparer.Ordinal);

    /// <summary>Adds the stick under the name or replaces the one there. A name must be set.</summary>
    public static void RegisterAnalog(string name, VirtualAnalog stick)
    {
        ArgumentNullException.ThrowIfNull(name, "the stick's axis or button name");
        Analogs[name] = stick;
    }

    public static void UnregisterAnalog(string name)
    {
        if (name is not null) Analogs.Remove(name);
    }

    /// <summary>Adds the button under the name or replaces the one there. A name must be set.</summary>
    public static void RegisterButton(string name, VirtualButton button)
    {
        ArgumentNullException.ThrowIfNull(name, "the button's input name");
        Buttons[name] = button;
    }

    public static void UnregisterButton(string name)
    {
        if (name is not null) Buttons.Remove(name);
    }

    /// <summary>The smoothed axis of the stick under the name; 0 when none answers.</summary>
    public static float AxisValue(string name)
    {
        var stick = StickFor(name);
        return stick == null ? 0f : stick.GetAxis(name);
    }

    /// <summary>The raw axis of the stick under the name, else 1 or 0 for a button under it, else 0.</summary>
    public static float AxisRawValue(string name)
    {
        var stick = StickFor(name);
        if (stick != null)
        {
            var value = stick.GetAxisRaw(name);
            if (value != 0f) return value;
        }
        var button = ButtonFor(name);
        if (button != null) return button.Get() ? 1f : 0f;
        return 0f;
    }

    /// <summary>A button under the name is held, or a stick whose button name this is has been double-tapped and held.</summary>
    public static bool ButtonHeld(string name)
    {
        var button = ButtonFor(name);
        if (button != null && button.Get()) return true;
        var stick = StickFor(name);
        return stick != null && name == stick.buttonName && stick.GetButton(name);
    }

    /// <summary>The button under the name went down this frame. Sticks are not asked.</summary>
    public static bool ButtonPressed(string name) => ButtonFor(name) is var b && b != null && b.GetDown();

    /// <summary>The button under the name went up this frame.</summary>
    public static bool ButtonReleased(string name) => ButtonFor(name) is var b && b != null && b.GetUp();

    /// <summary>Forgets every registration (tests).</summary>
    public static void ResetForTests()
    {
        analogs = null;
        buttons = null;
    }

    private static VirtualAnalog StickFor(string name) =>
        name is not null && Analogs.TryGetValue(name, out var stick) ? stick : null;

    private static VirtualButton ButtonFor(string name) =>
        name is not null && Buttons.TryGetValue(name, out var button) ? button : null;
}
