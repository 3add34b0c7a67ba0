/*
 * Checks the down and up edges, the held state and the tint of on-screen buttons. Most tests place
 * a button with Button(), which also runs a frame so that it has started, press it with the
 * scripted mouse and read it by name through VirtualInput. The edges belong to single frames, so
 * they must be read straight after the Step that makes them.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Controls;

public class VirtualButtonTests : ControlsFixture
{
    private static readonly Vector2 At = new(640f, 360f);

    [Fact]
    public void HeldForThreeFrames_IsDownOnTheFirstFrameOnly_AndUpOnTheFirstFrameAfter()
    {
        var button = Button("Jump", At);
        var downs = new List<bool>();
        // The mouse is set by hand because Press would run the first frame itself, and the loop
        // has to sample every frame.
        input.MousePosition = At;
        input.SetMouseButton(0, true);
        for (var i = 0; i < 3; i++)
        {
            Step();
            downs.Add(VirtualInput.ButtonPressed("Jump"));
            Assert.True(VirtualInput.ButtonHeld("Jump"));
        }
        Assert.Equal(new[] { true, false, false }, downs);
        Assert.Equal(3, button.FramesHeld);
        Assert.Equal(Color.gray, button.GetComponent<Image>().color);

        Release();
        Assert.True(VirtualInput.ButtonReleased("Jump"));
        Assert.False(VirtualInput.ButtonHeld("Jump"));
        Assert.Equal(Color.white, button.GetComponent<Image>().color);
        // The up edge lasts one frame, so a second frame clears it.
        Step();
        Assert.False(VirtualInput.ButtonReleased("Jump"));
        Assert.Equal(0, button.FramesHeld);
    }

    [Fact]
    public void PressAndReleaseBeforeOneFrame_GiveNeitherEdge()
    {
        var button = Button("Jump", At);
        var data = new PointerEventData(0, PointerButton.Left);
        // Calling the handlers directly puts both between two frames. The next frame finds the
        // button already up, and the last Step shows that no up edge comes late.
        button.OnPointerDown(data);
        button.OnPointerUp(data);
        Step();
        Assert.False(button.GetDown());
        Assert.False(button.GetUp());
        Step();
        Assert.False(button.GetUp());
    }

    [Fact]
    public void TwoButtonsWithOneName_TheOneStartedLastIsReported()
    {
        Button("Fly", new Vector2(300f, 300f));
        // Button() runs a frame each time, so the first button has started before this one exists.
        // This one then takes over the name, and pressing the first no longer shows under it.
        var last = Button("Fly", new Vector2(900f, 300f));
        Press(new Vector2(300f, 300f));
        Assert.False(VirtualInput.ButtonHeld("Fly"));
        Release();
        Press(new Vector2(900f, 300f));
        Assert.True(VirtualInput.ButtonHeld("Fly"));
        Assert.True(last.Get());
    }

    [Fact]
    public void AButtonWithoutAnImage_IsNotRegistered()
    {
        Button("Jump", At);
        Press(At);
        // Nothing presses the bare object, so if it had taken over the name, "Jump" would read as
        // up below.
        runtime.Build(() => new GameObject("Bare").AddComponent<VirtualButton>()).inputName = "Jump";
        Step();
        Assert.True(VirtualInput.ButtonHeld("Jump"));
        Assert.True(Log.Contains("needs an Image"));
    }

    [Fact]
    public void HidingTheButtonWhileHeld_ReleasesIt()
    {
        var button = Button("Fly", At);
        Press(At);
        button.gameObject.SetActive(false);
        // Read without a Step in between: the deactivation itself must let go and restore the
        // colour.
        Assert.False(VirtualInput.ButtonHeld("Fly"));
        Assert.Equal(Color.white, button.GetComponent<Image>().color);
    }

    [Fact]
    public void AKeyAsFinger_PressesTheButtonLikeAFinger()
    {
        var button = Button("Fly", At);
        button.gameObject.AddComponent<KeyAsFinger>().key = KeyCode.F;
        // Gives the new component a frame before the key goes down.
        Step();
        input.Hold(KeyCode.F);
        Step(2);
        Assert.True(VirtualInput.ButtonHeld("Fly"));
        input.Release(KeyCode.F);
        Step();
        Assert.False(VirtualInput.ButtonHeld("Fly"));
    }
}
