/*
 * Checks playback, one-shots and distance fading by stepping the runtime, with no need to hear
 * anything. Source builds a speaker object with a clip of half a second unless told otherwise, and
 * the tests advance time in steps of 0.1 s and read isPlaying and time. One-shots and Hearing
 * belong to AudioWorld, which is asked directly. The listener volume is static, so it is reset
 * after each test.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly AudioClip beep = ClipSynth.Tone("beep", 440f, 0.5f);

    public AudioSourceTests()
    {
        runtime.TimeState.steppedRealtime = true;
        Log.Clear();
    }

    public void Dispose()
    {
        runtime.Dispose();
        // The volume test leaves the static volume at 0, which would otherwise carry over into the
        // next test.
        AudioListener.ResetForTests();
    }

    /// <summary>
    /// The properties are set inside Build, and playOnAwake still takes effect: with it set, the
    /// source is already playing when it is returned.
    /// </summary>
    private AudioSource Source(bool playOnAwake, bool loop = false, AudioClip clip = null) => runtime.Build(() =>
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = clip ?? beep;
        s.playOnAwake = playOnAwake;
        s.loop = loop;
        return s;
    });

    [Fact]
    public void ClipThatDoesNotLoop_StopsAtItsEnd_AndPitchMakesItShorter()
    {
        var s = Source(playOnAwake: true);
        Assert.True(s.isPlaying);
        runtime.RunFor(0.4f, 0.1f);
        Assert.True(s.isPlaying);
        Assert.Equal(0.4f, s.time, 3);
        runtime.RunFor(0.2f, 0.1f);
        Assert.False(s.isPlaying);

        // At double pitch the 0.5 s clip lasts 0.25 s, so 0.3 s is enough to pass its end.
        s.pitch = 2f;
        s.Play();
        runtime.RunFor(0.3f, 0.1f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void ManySourcesEndingFrameAfterFrame_EachStopsAtItsOwnEnd_AndOnePlayedAgainGoesOn()
    {
        // Stopped sources leave the frame's list as they end; every other one must still move on each frame.
        var sources = new List<AudioSource>();
        for (var i = 1; i <= 6; i++)
        {
            // The lengths come out as 0.15, 0.55, 0.35, 0.35, 0.55 and 0.15 s, so two sources end
            // together in each of frames 2, 4 and 6, from different places in the list. The extra
            // 0.05 puts each end midway between two steps, where float rounding cannot decide the
            // result.
            var length = (i % 2 == 0 ? 7 - i : i) * 0.1f + 0.05f;
            sources.Add(Source(playOnAwake: true, clip: ClipSynth.Tone("beep" + i, 440f, length)));
        }
        var quiet = Source(playOnAwake: false);
        for (var frame = 1; frame <= 7; frame++)
        {
            runtime.Step(0.1f);
            foreach (var s in sources) Assert.Equal(frame * 0.1f < s.clip.length, s.isPlaying);
            if (frame == 2) quiet.Play();
            // Started after the step of frame 2, the 0.5 s clip has played 0.4 s at frame 6 and
            // reaches its end at frame 7.
            Assert.Equal(frame >= 2 && frame < 7, quiet.isPlaying);
        }
        sources[0].Play();
        runtime.Step(0.1f);
        Assert.True(sources[0].isPlaying);
        Assert.Equal(0.1f, sources[0].time, 4);
    }

    [Fact]
    public void LoopingClip_GoesOn_PauseHoldsItsPlace_AndDisablingStopsIt()
    {
        var s = Source(playOnAwake: false, loop: true);
        runtime.Step(0.1f);
        Assert.False(s.isPlaying);
        s.Play();
        // 1.2 s goes past the end of the 0.5 s clip twice, so the time must have wrapped to stay
        // within the clip's length.
        runtime.RunFor(1.2f, 0.1f);
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0f, beep.length);

        s.Pause();
        var held = s.time;
        runtime.RunFor(0.3f, 0.1f);
        Assert.False(s.isPlaying);
        Assert.Equal(held, s.time);
        s.UnPause();
        Assert.True(s.isPlaying);

        s.enabled = false;
        Assert.False(s.isPlaying);
        // Enabling a source starts it only through playOnAwake, so that is switched on first.
        s.playOnAwake = true;
        s.enabled = true;
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void PlayWithoutClip_WarnsOnceAndPlaysNothing()
    {
        var s = Source(playOnAwake: false);
        s.clip = null;
        s.Play();
        s.Play();
        Assert.False(s.isPlaying);
        Assert.Single(Log.Lines, l => l.Contains("speaker/AudioSource: Play() with no clip"));
    }

    [Fact]
    public void PlayRestartsFromTheBeginning_AndCountsTheStarts()
    {
        var s = Source(playOnAwake: false);
        s.Play();
        runtime.RunFor(0.2f, 0.1f);
        // The count is compared with its earlier value, since the first Play has already raised
        // it.
        var before = s.playCount;
        s.Play();
        Assert.Equal(0f, s.time);
        Assert.Equal(before + 1, s.playCount);
    }

    [Fact]
    public void OneShots_WaitForTheWindowUntilTheNextFrameStarts()
    {
        var s = Source(playOnAwake: false);
        var world = AudioWorld.Of(runtime);
        s.PlayOneShot(beep, 0.5f);
        Assert.Single(world.PendingOneShots);
        var taken = new List<OneShot>();
        // Taking moves the pending one-shots into the given list and empties the queue.
        world.TakeOneShots(taken);
        Assert.Equal(0.5f, taken[0].volumeScale);
        Assert.Empty(world.PendingOneShots);

        s.PlayOneShot(beep);
        // A one-shot that nobody took is dropped when the next frame starts, so it does not pile
        // up.
        runtime.Step(0.1f);
        Assert.Empty(world.PendingOneShots);
    }

    /// <summary>
    /// The blend mixes full volume with the faded one: at 0.5 and distance 4 that is 0.5 × 1 + 0.5
    /// × 0.25 = 0.625. Pan grows with the blend in the same way, from 0 to 1 for a source straight
    /// to the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f)]      // not placed: full volume anywhere
    [InlineData(1f, 0.5f, 1f)]     // inside the minimum distance
    [InlineData(1f, 4f, 0.25f)]    // min / distance
    [InlineData(1f, 600f, 0f)]     // past the maximum distance
    [InlineData(0.5f, 4f, 0.625f)] // half placed
    public void Hearing_FadesPlacedSoundsWithDistance(float spatialBlend, float distance, float expected)
    {
        var s = Source(playOnAwake: false);
        s.spatialBlend = spatialBlend;
        s.transform.position = new Vector3(distance, 0, 0);
        var (gain, pan) = AudioWorld.Hearing(s, Vector3.Zero, Vec.right);
        Assert.Equal(expected, gain, 3);
        Assert.Equal(spatialBlend, pan, 3); // the source is straight to the right
    }

    [Fact]
    public void Mute_SilencesWithoutStopping_AndGlobalVolumeIsClamped()
    {
        var s = Source(playOnAwake: true);
        s.mute = true;
        // Mute acts on the gain that is heard, not on playback, so the source keeps its place and
        // still counts as playing.
        Assert.Equal(0f, AudioWorld.Hearing(s, Vector3.Zero, Vec.right).gain);
        Assert.True(s.isPlaying);
        AudioListener.volume = 3f;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = -1f;
        Assert.Equal(0f, AudioListener.volume);
    }
}
