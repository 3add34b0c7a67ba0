/*
 * Checks how VirtualInput finds the stick or button behind a name when the name is unknown,
 * shared, missing or used by both kinds of control. Controls are registered as they start, and
 * Stick() and Button() run a frame for that, so the order of building decides who answers a shared
 * name. The smoothed axis, the raw axis and the button queries are separate questions and can give
 * different answers for one name.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Controls;

public class VirtualInputTests : ControlsFixture
{
    [Fact]
    public void UnknownNames_ReadZeroAndFalse_Silently()
    {
        Assert.Equal(0f, VirtualInput.AxisValue("Nada"));
        Assert.Equal(0f, VirtualInput.AxisRawValue(null));
        Assert.False(VirtualInput.ButtonHeld("Nada"));
        Assert.False(VirtualInput.ButtonPressed("Nada"));
        Assert.False(VirtualInput.ButtonReleased(null));
        // The fixture clears the log before it builds the canvas, so any warning from these
        // lookups would show here.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void AStickUnderThreeNames_AnswersEachAsItsOwn_AndOnlyItsButtonNameReportsThePress()
    {
        Stick();
        Press(OnStick(0.5f, 0.5f), 0.05f);
        Release(seconds: 0.05f);
        // The second press comes 0.1 s after the first, which counts as a double tap and holds
        // "Run".
        Press(OnStick(1f, 0.5f), 0.05f);

        Assert.Equal(1f, VirtualInput.AxisValue("Horizontal"), 4);
        Assert.Equal(0f, VirtualInput.AxisValue("Vertical"), 4);
        // The button name has no smoothed value even while it is held, and no pressed edge on the
        // very frame the hold begins.
        Assert.Equal(0f, VirtualInput.AxisValue("Run"));
        Assert.True(VirtualInput.ButtonHeld("Run"));
        Assert.False(VirtualInput.ButtonHeld("Horizontal"));
        Assert.False(VirtualInput.ButtonPressed("Run"));
    }

    [Fact]
    public void TwoSticksSharingAnAxisName_TheOneStartedLastAnswers()
    {
        Stick(name: "First");
        // With its right edge at 1000 this stick covers x from 800 to 1000, clear of the first one
        // at 60 to 260.
        Stick(x: "Horizontal", y: "Outro", button: "Pulo", name: "Second", right: 1000f);

        Press(OnStick(1f, 1f));
        // The finger is on the first stick, but "Horizontal" now belongs to the second, which is
        // at rest. "Vertical" is still the first stick's own.
        Assert.Equal(0f, VirtualInput.AxisValue("Horizontal"));
        Assert.Equal(0.7071f, VirtualInput.AxisValue("Vertical"), 4);

        Release();
        Press(new Vector2(1000f, 160f));
        Assert.Equal(1f, VirtualInput.AxisValue("Horizontal"), 4);
    }

    [Fact]
    public void AStickWithEqualAxisNames_ReportsItsHorizontalValueForBoth()
    {
        Stick(x: "Eixo", y: "Eixo");
        // The bottom-right corner gives +0.7071 across and −0.7071 up, so the sign shows which of
        // the two values is reported.
        Press(OnStick(1f, 0f));
        Assert.Equal(0.7071f, VirtualInput.AxisValue("Eixo"), 4);
        Assert.Equal(1f, VirtualInput.AxisRawValue("Eixo"));
    }

    [Fact]
    public void AStickWithoutAVerticalName_IsRegisteredUnderItsHorizontalNameOnly()
    {
        Stick(x: "Horizontal", y: null, button: "Run");
        Assert.Contains(Log.Lines, l => l.Contains("VirtualAnalog.Start"));
        Press(OnStick(1f, 0.5f));
        Assert.Equal(1f, VirtualInput.AxisValue("Horizontal"), 4);

        Release(seconds: 0.05f);
        // Taps 0.1 s apart hold the button of a fully named stick. Here the name "Run" was not
        // registered, so it reads false.
        Press(OnStick(0.5f, 0.5f), 0.05f);
        Release(seconds: 0.05f);
        Press(OnStick(0.5f, 0.5f), 0.05f);
        Assert.False(VirtualInput.ButtonHeld("Run"));
    }

    [Fact]
    public void AnEmptyName_IsAnOrdinaryKey()
    {
        var button = Button("", new Vector2(640f, 360f));
        Press(new Vector2(640f, 360f));
        Assert.True(VirtualInput.ButtonHeld(""));
        Assert.Equal(1f, VirtualInput.AxisRawValue(""));
        Assert.True(button.Get());
    }

    [Fact]
    public void ANameInBothMaps_TheStickAxisAndTheButtonAnswerTheirOwnQuestions()
    {
        Stick(x: "Fly");
        var button = Button("Fly", new Vector2(900f, 300f));
        Press(new Vector2(900f, 300f));
        Assert.True(VirtualInput.ButtonHeld("Fly"));
        // A held button reads 1 on the raw axis, while the smoothed axis still asks the stick,
        // which nobody touches.
        Assert.Equal(1f, VirtualInput.AxisRawValue("Fly"));
        Assert.Equal(0f, VirtualInput.AxisValue("Fly"));
        Assert.True(button.Get());
    }
}
