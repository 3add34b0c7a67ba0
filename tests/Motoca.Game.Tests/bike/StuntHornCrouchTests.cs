/*
 * Tests the stunt buttons, the crouch toggle and the horn on bare objects, without a bike. Objects
 * are made inside runtime.Build and then stepped once, so their components have started before a
 * test calls them. After that the tests call the public button methods directly, or through a UI
 * button where an exception has to be caught, and look at active flags, colliders or the audio
 * source.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.bike;

public class StuntHornCrouchTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Wires five new, active objects as poses 0 to 4 and returns them with the component, so a
    /// test can see which ones a press hides.
    /// </summary>
    private (botaomanobras buttons, GameObject[] poses) Stunts()
    {
        var poses = new GameObject[5];
        var buttons = runtime.Build(() =>
        {
            for (var i = 0; i < 5; i++) poses[i] = new GameObject("manobra" + i);
            var b = new GameObject("Manobras").AddComponent<botaomanobras>();
            (b.manobra0, b.manobra1, b.manobra2, b.manobra3, b.manobra4) = (poses[0], poses[1], poses[2], poses[3], poses[4]);
            return b;
        });
        Step();
        return (buttons, poses);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 1)]
    [InlineData(4, 4)]
    [InlineData(2, 0)]
    public void StuntButton_ShowsItsOwnPoseOnly_WhateverWasShownBefore(int before, int pressed)
    {
        var (buttons, poses) = Stunts();
        // The index equals the pose number, which lets a case name its buttons as plain integers.
        // The pair (4, 4) covers pressing the same button twice.
        Action<botaomanobras>[] press = { b => b.manobrav0(), b => b.manobrav1(), b => b.manobrav2(), b => b.manobrav3(), b => b.manobrav4() };

        press[before](buttons);
        press[pressed](buttons);

        for (var i = 0; i < 5; i++) Assert.Equal(i == pressed, poses[i].activeSelf);
    }

    [Fact]
    public void StuntButton_StopsAtTheMissingPose_AndLogsIt()
    {
        var (buttons, poses) = Stunts();
        Log.Clear();
        // Poses are handled in order, so manobrav4 hides 0 and 1, then fails on the empty slot 2.
        // Pose 3 keeps the active state it was created with.
        buttons.manobra2 = null;

        // The call goes through a button's click event, which logs the exception instead of
        // letting it end the test.
        var clicked = Ui.Button(null, "Manobra 4", "4", buttons.manobrav4);
        clicked.onClick.Invoke();

        Assert.False(poses[0].activeSelf);
        Assert.False(poses[1].activeSelf);
        Assert.True(poses[3].activeSelf, "poses after the missing one are not reached");
        Assert.Contains(Log.Lines, l => l.Contains("NullReferenceException"));
    }

    /// <summary>
    /// Presses within one frame do not count as separate toggles. Three presses over three frames
    /// end with the collider on and a count of 1, but three in one frame end with it off and 0, and
    /// the next press then turns it on.
    /// </summary>
    [Theory]
    // Presses per frame, then the collider state and the count after each frame.
    [InlineData(new[] { 1, 0, 0 }, new[] { true, true, true }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1, 1, 0 }, new[] { true, false, false }, new[] { 1, 0, 0 })]
    [InlineData(new[] { 2, 0 }, new[] { false, false }, new[] { 0, 0 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { true, false, true }, new[] { 1, 0, 1 })]
    [InlineData(new[] { 3, 1 }, new[] { false, true }, new[] { 0, 1 })]
    public void CrouchToggle_FirstPressTurnsTheColliderOn_SecondTurnsItOffAndRearms(int[] presses, bool[] colliderOn, int[] count)
    {
        var crouch = runtime.Build(() =>
        {
            var go = new GameObject("Agachamento");
            go.AddComponent<BoxCollider>().isTrigger = true;
            return go.AddComponent<Agachar>();
        });
        Step();
        // A new collider is enabled, so the component must have switched it off when it started.
        Assert.False(crouch.GetComponent<BoxCollider>().enabled);

        for (var f = 0; f < presses.Length; f++)
        {
            for (var p = 0; p < presses[f]; p++) crouch.AgacharVoid();
            Step();
            Assert.Equal(colliderOn[f], crouch.GetComponent<BoxCollider>().enabled);
            Assert.Equal(count[f], crouch.agachamento);
        }
    }

    [Fact]
    public void Horn_PlaysFromTheStartWhileHeld_AndStopWithoutPlayStaysSilent()
    {
        var horn = runtime.Build(() =>
        {
            var go = new GameObject("Buzina");
            var source = go.AddComponent<AudioSource>();
            source.clip = ClipSynth.Horn("buzina");
            source.loop = true;
            source.playOnAwake = false;
            return go.AddComponent<CARHORN>();
        });
        Step();
        var source = horn.GetComponent<AudioSource>();

        // Stopping a horn that never played must be harmless.
        horn.stopHorn();
        Assert.False(source.isPlaying);

        horn.playHorn();
        // Five frames move the playback on, so a time of 0 after the second playHorn proves a
        // restart and not just continued sound. The play count must rise by exactly one.
        Step(5);
        var starts = source.playCount;
        horn.playHorn();
        Assert.True(source.isPlaying);
        Assert.Equal(starts + 1, source.playCount);
        Assert.Equal(0f, source.time);

        horn.stopHorn();
        Assert.False(source.isPlaying);
    }
}
