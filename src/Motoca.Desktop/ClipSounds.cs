using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The clips as Raylib sounds (for one-off playback) and as in-memory WAV bytes (for looping music streams,
/// which loop without a gap). Each is made once per clip revision and freed when the clip is gone
/// (see <see cref="Prune"/>).
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    private sealed class Entry
    {
        public int revision = int.MinValue;
        public Rl.Sound sound;
        public byte[]? wav;
        public WeakReference<AudioClip> owner = null!; // set where the entry is made
    }

    private readonly ConditionalWeakTable<AudioClip, Entry> byClip = new();
    private readonly List<Entry> all = new();

    public Rl.Sound Sound(AudioClip clip)
    {
        var e = EntryFor(clip);
        if (e.sound.FrameCount == 0) e.sound = Load(clip);
        return e.sound;
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] Wav(AudioClip clip) => EntryFor(clip).wav ??= EncodeWav(clip);

    /// <summary>A new stream that plays (and may loop) the clip; its native copy of the file bytes must be freed with it.</summary>
    public (Rl.Music music, IntPtr memory) OpenStream(AudioClip clip)
    {
        var wav = Wav(clip);
        var memory = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, memory, wav.Length);
        Rl.Music music;
        fixed (byte* type = ".wav\0"u8) music = Rl.Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)memory, wav.Length);
        return (music, memory);
    }

    /// <summary>Frees the sounds of clips that no longer exist (none of them can be playing: a voice holds its clip).</summary>
    public void Prune() => all.RemoveAll(e =>
    {
        if (e.owner.TryGetTarget(out _)) return false;
        if (e.sound.FrameCount != 0) Rl.Raylib.UnloadSound(e.sound);
        return true;
    });

    public void Dispose()
    {
        foreach (var e in all)
            if (e.sound.FrameCount != 0) Rl.Raylib.UnloadSound(e.sound);
        all.Clear();
    }

    private Entry EntryFor(AudioClip clip)
    {
        if (!byClip.TryGetValue(clip, out var e))
        {
            e = new Entry { owner = new WeakReference<AudioClip>(clip) };
            byClip.Add(clip, e);
            all.Add(e);
        }
        if (e.revision != clip.revision)
        {
            if (e.sound.FrameCount != 0) Rl.Raylib.UnloadSound(e.sound);
            e.sound = default;
            e.wav = null;
            e.revision = clip.revision;
        }
        return e;
    }

    private static Rl.Sound Load(AudioClip clip)
    {
        var pcm = ToPcm16(clip);
        fixed (short* data = pcm)
        {
            var wave = new Rl.Wave
            {
                SampleCount = (uint)clip.samples, // Raylib 5.5 counts frames (samples per channel) here
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return Rl.Raylib.LoadSoundFromWave(wave);
        }
    }

    private static short[] ToPcm16(AudioClip clip)
    {
        var src = clip.Data;
        var pcm = new short[src.Length];
        for (var i = 0; i < src.Length; i++) pcm[i] = (short)Math.Clamp(src[i] * 32767f, -32768f, 32767f);
        return pcm;
    }

    private static byte[] EncodeWav(AudioClip clip)
    {
        var pcm = ToPcm16(clip);
        var dataBytes = pcm.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)clip.channels);
        w.Write(clip.frequency);
        w.Write(clip.frequency * clip.channels * 2);
        w.Write((short)(clip.channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in pcm) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
