/*
 * Checks the generated sound clips by reading their samples. One theory runs over a clip from each
 * generator used here and looks at name, sample rate and loudness; the other tests cover the
 * engine loop's seam and the bounds of SetData and GetData.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<string, AudioClip> Clips => new()
    {
        { "tone", ClipSynth.Tone("tone", 440f, 0.3f) },
        { "hum", ClipSynth.EngineHum("hum", 55f, 1f) },
        { "crash", ClipSynth.NoiseBurst("crash", 0.4f) },
        { "skid", ClipSynth.NoiseLoop("skid", 0.5f) },
        { "siren", ClipSynth.Siren("siren") },
        { "horn", ClipSynth.Horn("horn") },
        { "coin", ClipSynth.Notes("coin", new[] { 988f, 1319f }) },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clips_AreAudibleAndStayInRange(string name, AudioClip clip)
    {
        Assert.Equal(name, clip.name);
        Assert.Equal(ClipSynth.SampleRate, clip.frequency);
        var peak = 0f;
        foreach (var v in clip.Data) peak = MathF.Max(peak, MathF.Abs(v));
        // The lower bound catches a silent clip, the upper one samples beyond full scale.
        Assert.InRange(peak, 0.05f, 1f);
    }

    [Fact]
    public void EngineHum_HoldsWholeCycles_SoItsLoopDoesNotJump()
    {
        // 47 Hz for 0.5 s would be 23.5 cycles, so the request itself does not fit whole cycles
        // and the generator has to adjust it.
        var hum = ClipSynth.EngineHum("hum", 47f, 0.5f);
        var d = hum.Data;
        // Continuing past the end lands where the clip starts, so last → first is a small step like any other.
        Assert.True(MathF.Abs(d[0] - d[^1]) < 0.1f, $"{d[^1]} → {d[0]}");
    }

    [Fact]
    public void ClipData_OutsideTheClip_IsRefusedAndChangesNothing()
    {
        var clip = AudioClip.Create("c", 10, 2, 8000);
        // The offset counts frames, not samples: from frame 9 of 10, four floats in two channels
        // need two frames and do not fit, while two floats fill the last one. Stored values are
        // clamped, so 2 and -2 read back as 1 and -1.
        Assert.False(clip.SetData(new float[4], 9));
        Assert.True(clip.SetData(new[] { 2f, -2f }, 9));
        var back = new float[2];
        Assert.True(clip.GetData(back, 9));
        Assert.Equal(new[] { 1f, -1f }, back);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", 0, 1, 8000));
    }
}
