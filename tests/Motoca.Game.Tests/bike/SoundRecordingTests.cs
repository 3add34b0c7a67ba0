using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>
/// A short ride written to a WAV file the way the program's --wav option writes it, then listened to: the engine's
/// tone rises with the rpm and the horn sounds exactly while it is held.
/// </summary>
public class SoundRecordingTests
{
    private const float Frame = 1f / 50f;

    [Fact]
    public void ARecordedRide_HasTheEngineTonesPitchFollowingTheRpm_AndTheHornWhileHeld()
    {
        using var rig = new BikeRig(o => o.controlMode = ControlMode.touch);
        var horn = rig.runtime.Build(() =>
        {
            var source = new GameObject("Buzina").AddComponent<AudioSource>();
            source.clip = RidingSoundBank.Horn;
            source.loop = true;
            source.playOnAwake = false;
            return source.gameObject.AddComponent<CARHORN>();
        });
        rig.Settled();
        var file = new MemoryStream();
        var recorder = new SoundRecorder(file);
        var windows = new List<(long from, long to, float pitch, float rpm, float loud)>();
        void Record(int frames, bool engineWindows)
        {
            for (var i = 0; i < frames; i++)
            {
                rig.runtime.Step(Frame);
                var from = recorder.SamplesWritten;
                recorder.Capture(AudioWorld.Of(rig.runtime), Frame, rig.bike.transform.position, Vec.right);
                var high = rig.bike.bikeSounds.HighEngine;
                if (engineWindows) windows.Add((from, recorder.SamplesWritten, high.pitch, rig.bike.motorRPM, high.volume));
            }
        }

        rig.bike.accelFwd = 1f;
        Record(150, engineWindows: true);
        rig.bike.accelFwd = 0f;
        Record(100, false);
        var hornFrom = recorder.SamplesWritten;
        horn.playHorn();
        Record(50, false);
        var hornTo = recorder.SamplesWritten;
        horn.stopHorn();
        Record(50, false);
        recorder.Finish();

        var samples = WavFile.ReadMono16(file.ToArray(), out var rate);
        Assert.Equal(SoundRecorder.Rate, rate);
        Assert.Equal(recorder.SamplesWritten, samples.Length);

        // The engine: over the throttle, in spans of a tenth of a second while the high hum leads the mix, the loudest
        // of three tones is the one at its pitch then (60 Hz × pitch), not one at a lower or a higher pitch.
        Assert.True(windows[^1].rpm - windows[5].rpm > 1500f, $"rpm only went from {windows[5].rpm:0} to {windows[^1].rpm:0}");
        var checkedSpans = 0;
        for (var w = 10; w + 5 <= windows.Count; w += 5)
        {
            var (from, _, pitch, _, loud) = windows[w];
            if (loud < 0.7f || pitch < 1.25f) continue; // below that the idle hum (32 Hz) still sounds beside it
            var to = windows[w + 4].to;
            var hertz = 60f * pitch;
            var own = Tone(samples, from, to, hertz, rate);
            Assert.True(own > 2f * Tone(samples, from, to, 0.55f * hertz, rate) && own > 2f * Tone(samples, from, to, 1.3f * hertz, rate),
                $"at pitch {pitch:0.00} the recording is not loudest at {hertz:0} Hz");
            checkedSpans++;
        }
        Assert.True(checkedSpans >= 15, $"only {checkedSpans} spans with the high hum leading");

        // The horn (a 392 Hz and a 494 Hz square): loud while held, silent a second before and after.
        var held = Tone(samples, hornFrom + rate / 10, hornTo, 392f, rate);
        var before = Tone(samples, hornFrom - rate, hornFrom, 392f, rate);
        var after = Tone(samples, hornTo + rate / 10, hornTo + rate, 392f, rate);
        Assert.True(held > 10f * before && held > 10f * after, $"horn {held:0.000}, before {before:0.000}, after {after:0.000}");
    }

    /// <summary>Strength of one frequency in a span of samples (Goertzel), per sample.</summary>
    private static float Tone(float[] samples, long from, long to, float hertz, int rate)
    {
        var k = 2.0 * Math.Cos(2.0 * Math.PI * hertz / rate);
        double s1 = 0, s2 = 0;
        for (var i = from; i < to; i++)
        {
            var s0 = samples[i] + k * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        var power = s1 * s1 + s2 * s2 - k * s1 * s2;
        return (float)(Math.Sqrt(Math.Max(0, power)) / (to - from));
    }
}
