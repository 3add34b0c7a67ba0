/*
 * Drives a 200 × 200 on-screen stick with a scripted mouse and checks the axis values, the knob's
 * place and the double-tap button that result. Each test builds its stick with Stick(), which also
 * runs a frame so that the stick has started, and then calls Press, MoveTo or Release, which run
 * one frame each before anything is read. Most values are read by name through the static
 * VirtualInput, which the fixture resets before and after each test.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Controls;

public class VirtualAnalogTests : ControlsFixture
{
    private static readonly Vector2 Centre = OnStick(0.5f, 0.5f);

    /// <summary>
    /// Child 0 is the knob, the only child Stick() gives the base. It is anchored to the base's
    /// centre, so zero means at rest.
    /// </summary>
    private static Vector2 KnobOf(VirtualAnalog stick) => stick.transform.GetChild(0).GetComponent<RectTransform>().anchoredPosition;

    [Fact]
    public void DragToTheTopRightCorner_GivesTheNormalisedDiagonal_AndMovesTheKnobAThirdOut()
    {
        var stick = Stick();
        Press(Centre);
        // The corner is (1, 1) before normalising, with length 1.414, so each axis reads 0.7071.
        // The knob moves by axis × base size / 3, here about 47.14 units each way.
        MoveTo(OnStick(1f, 1f));

        Assert.Equal(0.7071f, VirtualInput.AxisValue("Horizontal"), 4);
        Assert.Equal(0.7071f, VirtualInput.AxisValue("Vertical"), 4);
        Assert.Equal(0.7071f * 200f / 3f, KnobOf(stick).X, 3);
        Assert.Equal(0.7071f * 200f / 3f, KnobOf(stick).Y, 3);
    }

    [Theory]
    // Where the finger is as fractions of the base, then the expected horizontal and vertical axes.
    [InlineData(0f, 0.5f, -1f, 0f)]
    [InlineData(1f, 0.5f, 1f, 0f)]
    [InlineData(0.5f, 0f, 0f, -1f)]
    [InlineData(0.75f, 0.25f, 0.5f, -0.5f)]
    public void Drag_MapsTheWholeBaseOntoMinusOneToOne(float fx, float fy, float x, float y)
    {
        Stick();
        // An axis is 2 × fraction − 1, so (0.75, 0.25) gives (0.5, −0.5). That vector is shorter
        // than 1 and is not normalised.
        Press(OnStick(fx, fy));
        Assert.Equal(x, VirtualInput.AxisValue("Horizontal"), 4);
        Assert.Equal(y, VirtualInput.AxisValue("Vertical"), 4);
    }

    [Fact]
    public void SensitivityTwo_ReadsTwoAtFullDeflection_WhileTheKnobStaysAtTheRim()
    {
        var stick = Stick(sensitivity: 2f);
        Press(OnStick(1f, 0.5f));
        Assert.Equal(2f, VirtualInput.AxisValue("Horizontal"), 4);
        // Sensitivity scales the axis only: the knob stands at 66.67, not at 133.33.
        Assert.Equal(200f / 3f, KnobOf(stick).X, 3);
    }

    [Fact]
    public void ADragThatCannotBeConverted_StillMultipliesTheVectorAgain()
    {
        var stick = Stick(sensitivity: 2f);
        Press(OnStick(0.75f, 0.5f));
        Assert.Equal(1f, stick.GetAxis("Horizontal"), 4);

        stick.transform.localScale = Vector3.Zero;
        // With a zero scale the pointer can't be placed on the base, so OnDrag works on the vector
        // it already holds: 1 × sensitivity 2 gives 2.
        stick.OnDrag(new PointerEventData(-1, PointerButton.Left));
        Assert.Equal(2f, stick.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void InsideTheDeadZone_TheSmoothedAxisIsZero_ButTheRawAxisKeepsItsSign()
    {
        Stick();
        // x = 0.01: half a percent right of the centre line.
        Press(new Vector2(60f + 200f * 0.505f, 160f));
        Assert.Equal(0f, VirtualInput.AxisValue("Horizontal"));
        Assert.Equal(1f, VirtualInput.AxisRawValue("Horizontal"));
        Assert.Equal(0f, VirtualInput.AxisRawValue("Vertical"));
    }

    [Fact]
    public void Release_RecentresTheKnobAndZeroesBothAxes_EvenOutsideTheStick()
    {
        var stick = Stick();
        Press(OnStick(0.9f, 0.9f));
        // The drag goes on outside the base because the press began on it; Release() below then
        // lets go at this same far point.
        MoveTo(new Vector2(900f, 600f));
        Assert.NotEqual(0f, VirtualInput.AxisValue("Horizontal"));

        Release();
        Assert.Equal(0f, VirtualInput.AxisValue("Horizontal"));
        Assert.Equal(0f, VirtualInput.AxisRawValue("Vertical"));
        Assert.Equal(Vector2.Zero, KnobOf(stick));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, false)]
    public void ASecondTapWithinFourTenthsOfASecond_HoldsTheStickButton(float gap, bool held)
    {
        var stick = Stick();
        Press(Centre, 0.05f);
        Release(seconds: 0.05f);
        // The release frame, this wait and the second press frame add up to the gap between the
        // presses: 0.05 + 0.2 + 0.05 = 0.3.
        Step(1, gap - 0.1f);
        Press(Centre, 0.05f);

        Assert.Equal(held, VirtualInput.ButtonHeld("Run"));
        Assert.Equal(held ? 1f : 0f, VirtualInput.AxisRawValue("Run"));
        // The tint follows the stick's button, not the touch: after a gap of 0.5 the finger is
        // down but the knob stays white.
        Assert.Equal(held ? Color.red : Color.white, stick.transform.GetChild(0).GetComponent<Image>().color);
        Release();
        Assert.False(VirtualInput.ButtonHeld("Run"));
    }

    [Fact]
    public void ASingleTap_LeavesTheButtonUp()
    {
        Stick();
        Press(Centre, 0.05f);
        Assert.False(VirtualInput.ButtonHeld("Run"));
        Assert.Equal(0f, VirtualInput.AxisRawValue("Run"));
    }

    [Fact]
    public void HidingTheStickUnderTheFinger_LetsItGo()
    {
        var stick = Stick();
        Press(OnStick(1f, 0.5f));
        stick.gameObject.SetActive(false);
        // No frame runs after SetActive, so the reset has to come from the deactivation itself.
        Assert.Equal(0f, stick.GetAxis("Horizontal"));
        Assert.Equal(Vector2.Zero, KnobOf(stick));
    }
}
