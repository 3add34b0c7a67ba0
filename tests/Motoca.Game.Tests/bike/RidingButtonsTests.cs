/*
 * Presses the on-screen riding controls through a CameraRig and checks what reaches the followed
 * bike, its rider figure or the horn. Controls that also have a key are tried both ways and must
 * give the same result. Key changes are followed by a frame before the bike's fields are read,
 * since key input is picked up as frames run.
 */
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class RidingButtonsTests : IDisposable
{
    private readonly CameraRig c = new();

    public void Dispose() => c.Dispose();

    [Theory]
    // button, key, field, pressing value
    [InlineData("Acelerar", KeyCode.W, "accelFwd", 1f)]
    [InlineData("Re", KeyCode.DownArrow, "accelBack", -1f)]
    [InlineData("Esquerda", KeyCode.LeftArrow, "steerAmount", -1f)]
    [InlineData("Direita", KeyCode.D, "steerAmount", 1f)]
    [InlineData("FreioDeMao", KeyCode.Space, "brake", 1f)]
    [InlineData("BotaoNitro", KeyCode.LeftShift, "shift", 1f)]
    public void HeldButton_SendsThePressingValue_ThenTheReleasingOne_ByPointerOrKey(string button, KeyCode key, string field, float pressed)
    {
        // Reads the field named by the test case as a number, with true as 1 and false as 0, so
        // that axes and switches share one assertion. The last arm serves "shift".
        float Read() => field switch
        {
            "accelFwd" => c.bike.accelFwd,
            "accelBack" => c.bike.accelBack,
            "steerAmount" => c.bike.steerAmount,
            "brake" => c.bike.brake ? 1f : 0f,
            _ => c.bike.shift ? 1f : 0f,
        };

        c.Press(button);
        Assert.Equal(pressed, Read());
        c.Release();
        Assert.Equal(0f, Read());

        c.input.Hold(key);
        c.Frames();
        Assert.Equal(pressed, Read());
        c.input.Release(key);
        c.Frames();
        Assert.Equal(0f, Read());
    }

    [Fact]
    public void HiddenControls_LetGoOfAHeldThrottle()
    {
        c.Press("Acelerar");
        Assert.Equal(1f, c.bike.accelFwd);

        // The button is never released here, so the throttle can only return to 0 because its
        // canvas was hidden.
        c.canvas.gameObject.SetActive(false);

        Assert.Equal(0f, c.bike.accelFwd);
    }

    [Fact]
    public void HornButton_SoundsWhileHeld()
    {
        var horn = c.canvas.transform.Find("Buzina").GetComponent<AudioSource>();
        c.Press("Buzina");
        Assert.True(horn.isPlaying);
        c.Release();
        Assert.False(horn.isPlaying);
    }

    [Theory]
    [InlineData("Manobra3", KeyCode.Alpha3, 2)]
    [InlineData("Manobra5", KeyCode.Alpha5, 4)]
    public void StuntButtons_ShowThePoseOnTheFollowedBike(string button, KeyCode key, int pose)
    {
        // Poses count from 0 and buttons from 1, so "Manobra3" gives pose 2.
        var figure = c.bike.GetComponentInChildren<RiderFigure>();
        c.Press(button);
        c.Release();
        Assert.Equal(pose, figure.stunt);

        // Returns to pose 0 first. Otherwise the check on the key would pass on the pose the
        // pointer press had left behind.
        c.Key(KeyCode.Alpha1);
        Assert.Equal(0, figure.stunt);
        c.Key(key);
        Assert.Equal(pose, figure.stunt);
    }

    [Fact]
    public void CrouchButton_TogglesTheFollowedBikesCrouch()
    {
        var figure = c.bike.GetComponentInChildren<RiderFigure>();
        c.Press("Agachar");
        c.Release();
        Assert.True(figure.crouching);
        // The key must undo what the button did, which shows that both act on one shared crouch
        // state.
        c.Key(KeyCode.X);
        Assert.False(figure.crouching);
    }
}
