using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Mixes what the runtime's sound state plays into 16-bit mono samples at 22,050 Hz and writes them to a WAV
/// stream as it goes, so the game's sounds can be checked on a machine without speakers. Each source is heard as
/// the window would play it: its clip from its playing position, at its pitch, its volume faded by distance from
/// the ear, the global volume and pause; one-shots play once on top. Call <see cref="Capture"/> once per frame
/// after the step with that frame's seconds, and <see cref="Finish"/> at the end (the file is complete after each
/// frame's write, its length fields are brought up to date then).
/// </summary>
public sealed class SoundRecorder : IDisposable
{
    public const int Rate = 22050;

    private sealed class Voice
    {
        public int playCount;
        public double position;
    }

    private readonly Stream output;
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<(OneShot shot, double position)> shots = new();
    private readonly HashSet<AudioSource> heard = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> silent = new();
    private float[] mix = new float[1024];
    private byte[] bytes = new byte[2048];
    private double owed;

    public SoundRecorder(Stream output)
    {
        this.output = output ?? throw new ArgumentNullException(nameof(output));
        WavFile.WriteHeader(output, Rate, 0);
    }

    /// <summary>Samples written so far.</summary>
    public long SamplesWritten { get; private set; }

    public double SecondsWritten => (double)SamplesWritten / Rate;

    /// <summary>Mixes the next <paramref name="seconds"/> of sound as heard from the ear.</summary>
    public void Capture(AudioWorld world, float seconds, Vector3 ear, Vector3 earRight)
    {
        owed += Math.Max(0f, seconds) * Rate;
        var count = (int)owed;
        owed -= count;
        if (count == 0) return;
        if (mix.Length < count) mix = new float[count];
        Array.Clear(mix, 0, count);
        if (!AudioListener.pause)
        {
            MixSources(world, count, ear, earRight);
            MixShots(world, count, ear, earRight);
        }
        Write(count);
    }

    /// <summary>Brings the WAV's length fields up to date and flushes.</summary>
    public void Finish()
    {
        WavFile.PatchLength(output, SamplesWritten);
        output.Flush();
    }

    public void Dispose()
    {
        Finish();
        output.Dispose();
    }

    private void MixSources(AudioWorld world, int count, Vector3 ear, Vector3 right)
    {
        heard.Clear();
        foreach (var source in world.Sources)
        {
            if (!source.isPlaying || source.clip is null) continue;
            heard.Add(source);
            if (!voices.TryGetValue(source, out var voice) || voice.playCount != source.playCount)
                voices[source] = voice = new Voice { playCount = source.playCount, position = source.time * source.clip.frequency };
            var gain = AudioWorld.Hearing(source, ear, right).gain * AudioListener.volume;
            voice.position = Add(source.clip, voice.position, Math.Abs(source.pitch), source.loop, gain, count);
        }
        if (voices.Count == heard.Count) return;
        silent.Clear();
        foreach (var source in voices.Keys)
            if (!heard.Contains(source)) silent.Add(source);
        foreach (var source in silent) voices.Remove(source);
    }

    private void MixShots(AudioWorld world, int count, Vector3 ear, Vector3 right)
    {
        // The frame's new one-shots wait in the world until the next frame begins, so each is seen here once.
        foreach (var shot in world.PendingOneShots) shots.Add((shot, 0d));
        for (var i = shots.Count - 1; i >= 0; i--)
        {
            var (shot, position) = shots[i];
            var gain = shot.source == null ? shot.volumeScale : AudioWorld.Hearing(shot.source, ear, right, shot.volumeScale).gain;
            position = Add(shot.clip, position, 1f, false, gain * AudioListener.volume, count);
            if (position < 0) shots.RemoveAt(i);
            else shots[i] = (shot, position);
        }
    }

    // Adds the clip from a position (in the clip's samples) into the mix; returns where it got to, or −1 at the end.
    private double Add(AudioClip clip, double position, float pitch, bool loop, float gain, int count)
    {
        var data = clip.Data;
        var step = pitch * clip.frequency / Rate;
        for (var i = 0; i < count; i++)
        {
            if (position >= clip.samples)
            {
                if (!loop || clip.samples == 0) return -1;
                position %= clip.samples;
            }
            if (gain > 0f) mix[i] += data[(int)position * clip.channels] * gain;
            position += step;
        }
        return position;
    }

    private void Write(int count)
    {
        if (bytes.Length < count * 2) bytes = new byte[count * 2];
        for (var i = 0; i < count; i++)
        {
            var s = (short)Math.Round(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)s;
            bytes[2 * i + 1] = (byte)(s >> 8);
        }
        output.Write(bytes, 0, count * 2);
        SamplesWritten += count;
        WavFile.PatchLength(output, SamplesWritten);
    }
}
