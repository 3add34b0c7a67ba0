/*
 * Drives keyboard, axis, button and mouse input from a ScriptedInput that the constructor plugs
 * into the runtime. A test changes the script first and then calls Step, because the frame is what
 * polls the source. The down and up flags and the typed text last for one such frame, while a held
 * key stays held until it is released.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class InputTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly ScriptedInput keys = new();

    public InputTests() => runtime.Input.Source = keys;

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void KeyDownAndUp_AreTrueForOneFrame()
    {
        keys.Hold(KeyCode.G);
        runtime.Step(0.016f);
        Assert.True(Input.GetKeyDown(KeyCode.G));
        Assert.True(Input.GetKey(KeyCode.G));
        runtime.Step(0.016f);
        Assert.False(Input.GetKeyDown(KeyCode.G));
        Assert.True(Input.GetKey(KeyCode.G));
        keys.Release(KeyCode.G);
        runtime.Step(0.016f);
        Assert.True(Input.GetKeyUp(KeyCode.G));
        runtime.Step(0.016f);
        Assert.False(Input.GetKeyUp(KeyCode.G));
    }

    [Fact]
    public void Axis_RisesAtSensitivity_FallsAtGravity_SnapsOnReverse_RawIsImmediate()
    {
        keys.Hold(KeyCode.W);
        runtime.Step(0.1f);
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        Assert.Equal(0.3f, Input.GetAxis("Vertical"), 3);
        // Another 0.5 s at 3 per second would reach 1.8, so the value is clamped at 1.
        runtime.RunFor(0.5f, 0.1f);
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        keys.Release(KeyCode.W);
        runtime.Step(0.1f);
        // One 0.1 s frame falls by 0.3, from 1 to 0.7.
        Assert.Equal(0.7f, Input.GetAxis("Vertical"), 3);
        keys.Hold(KeyCode.DownArrow);
        runtime.Step(0.1f);
        // The reverse key drops the leftover 0.7 to 0 before moving by 0.3; without the snap the
        // axis would still read 0.4.
        Assert.Equal(-0.3f, Input.GetAxis("Vertical"), 3);
        Assert.Equal(-1f, Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void JumpButton_IsSpace_AndUnknownNamesLogOnce()
    {
        Log.Clear();
        keys.Hold(KeyCode.Space);
        runtime.Step(0.016f);
        Assert.True(Input.GetButtonDown("Jump"));
        Assert.False(Input.GetButton("Turbo"));
        Assert.False(Input.GetButton("Turbo"));
        // The name was asked for twice and logged once, so polling a wrong name every frame does
        // not flood the log.
        Assert.Single(Log.Lines, l => l.Contains("\"Turbo\""));
    }

    [Fact]
    public void Mouse_PositionButtonsAndTypedText_ArePolledPerFrame()
    {
        keys.MousePosition = new Vector2(100, 50);
        keys.SetMouseButton(0, true);
        keys.Type("olá");
        runtime.Step(0.016f);
        Assert.Equal(new Vector2(100, 50), Input.mousePosition);
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal("olá", Input.inputString);
        runtime.Step(0.016f);
        Assert.Equal("", Input.inputString);
        Assert.False(Input.GetMouseButtonDown(0));
    }
}
