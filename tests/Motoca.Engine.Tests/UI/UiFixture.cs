using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

/// <summary>
/// A runtime with a scripted mouse and one 1280 × 720 canvas (at that window size one canvas unit is one pixel),
/// plus helpers that press, move and release the mouse over whole frames, as the window delivers them.
/// </summary>
public class UiFixture : IDisposable
{
    public readonly GameRuntime runtime = new();
    public readonly ScriptedInput input = new();
    public readonly Canvas canvas;

    public UiFixture()
    {
        Screen.SetSize(1280, 720);
        TextMetrics.Reset();
        GUI.ResetState();
        Log.Clear();
        runtime.Input.Source = input;
        canvas = Ui.Canvas("Canvas");
        Step();
    }

    public virtual void Dispose()
    {
        runtime.Dispose();
        Screen.ResetForTests();
        TextMetrics.Reset();
        GUI.ResetState();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runtime.Step(1f / 60f);
    }

    public void MoveTo(Vector2 position)
    {
        input.MousePosition = position;
        Step();
    }

    public void Press(Vector2 position)
    {
        input.MousePosition = position;
        input.SetMouseButton(0, true);
        Step();
    }

    public void Release(Vector2 position)
    {
        input.MousePosition = position;
        input.SetMouseButton(0, false);
        Step();
    }

    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Type(string text)
    {
        input.Type(text);
        Step();
    }

    public void Key(KeyCode key)
    {
        input.Hold(key);
        Step();
        input.Release(key);
        Step();
    }

    public UiDrawList Draw() => UiDrawList.Build(runtime);

    /// <summary>An image placed in the canvas by its centre (canvas units = pixels at 1280 × 720).</summary>
    public Image Box(string name, Vector2 center, Vector2 size, Component parent = null) =>
        Ui.Image(parent ?? canvas, name).At(UiAnchor.BottomLeft, center, size, new Vector2(0.5f, 0.5f));
}
