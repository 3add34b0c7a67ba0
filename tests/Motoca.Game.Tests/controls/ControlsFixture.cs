using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Controls;

/// <summary>
/// A runtime with a scripted mouse and one 1280 × 720 canvas (one canvas unit is one pixel there), with helpers
/// that make sticks and buttons and press, drag and release over whole frames as the window delivers them.
/// </summary>
public class ControlsFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly GameRuntime runtime = new();
    public readonly ScriptedInput input = new();
    public Canvas canvas;

    public ControlsFixture()
    {
        Screen.SetSize(1280, 720);
        Log.Clear();
        VirtualInput.ResetForTests();
        runtime.Input.Source = input;
        canvas = runtime.Build(() => Ui.Canvas("Canvas"));
        Step();
    }

    public void Dispose()
    {
        runtime.Dispose();
        VirtualInput.ResetForTests();
        Screen.ResetForTests();
    }

    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) runtime.Step(seconds);
    }

    /// <summary>
    /// A 200 × 200 stick whose base has its pivot at the bottom-right corner, at (60..260, 60..260) on screen
    /// unless its right edge is put elsewhere.
    /// </summary>
    public VirtualAnalog Stick(string x = "Horizontal", string y = "Vertical", string button = "Run", float sensitivity = 1f, string name = "Stick",
        float right = 260f)
    {
        var stick = runtime.Build(() =>
        {
            var back = Ui.Image(canvas, name).At(UiAnchor.BottomLeft, new(right, 60f), new(200f, 200f), UiAnchor.BottomRight);
            Ui.Image(back, "Knob", null, Color.white).At(UiAnchor.Center, Vector2.Zero, new(80f, 80f));
            var s = back.gameObject.AddComponent<VirtualAnalog>();
            s.inputXAxis = x;
            s.inputYAxis = y;
            s.buttonName = button;
            s.sensitivity = sensitivity;
            s.pressColor = Color.red;
            return s;
        });
        Step();
        return stick;
    }

    /// <summary>A 100 × 100 button centred at the point.</summary>
    public VirtualButton Button(string inputName, Vector2 centre, Sprite sprite = null)
    {
        var button = runtime.Build(() =>
        {
            var image = Ui.Image(canvas, inputName, sprite, Color.white).At(UiAnchor.BottomLeft, centre, new(100f, 100f), UiAnchor.Center);
            var b = image.gameObject.AddComponent<VirtualButton>();
            b.inputName = inputName;
            b.pressColor = Color.gray;
            return b;
        });
        Step();
        return button;
    }

    /// <summary>The stick's base corner or edge point on screen, by fractions of the base (0, 0 = bottom-left).</summary>
    public static Vector2 OnStick(float fx, float fy) => new(60f + 200f * fx, 60f + 200f * fy);

    public void Press(Vector2 at, float seconds = Frame)
    {
        input.MousePosition = at;
        input.SetMouseButton(0, true);
        Step(1, seconds);
    }

    public void MoveTo(Vector2 at)
    {
        input.MousePosition = at;
        Step();
    }

    public void Release(Vector2? at = null, float seconds = Frame)
    {
        if (at is { } p) input.MousePosition = p;
        input.SetMouseButton(0, false);
        Step(1, seconds);
    }
}
