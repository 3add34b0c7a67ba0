using System.Numerics;
using System.Runtime.InteropServices;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Plays the runtime's sound state through Raylib when the machine has an audio device, and does nothing when it
/// has none. Each playing source gets a stream of its clip that follows the source's volume, pitch, loop, mute
/// and place every frame; one-shots play as sound copies. The global volume is the master volume.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int MaxOneShotVoices = 24;

    private sealed class Voice
    {
        public AudioClip? clip;
        public Rl.Music music;
        public IntPtr memory;
        public int playCount = -1;
        public bool paused;
    }

    private readonly ClipSounds clips = new();
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    // Each one-shot keeps its clip alive while it plays, since the alias shares the clip's sound data.
    private readonly List<(Rl.Sound alias, AudioClip clip)> oneShotVoices = new();
    private readonly List<OneShot> shots = new();
    private readonly HashSet<AudioSource> seen = new(ReferenceEqualityComparer.Instance);

    public AudioOutput()
    {
        NativeSilence.Run(Rl.Raylib.InitAudioDevice);
        IsReady = Rl.Raylib.IsAudioDeviceReady();
        Log.Info(IsReady ? "Window: audio device ready." : "Window: no audio device; the game runs silent.");
    }

    public bool IsReady { get; }

    /// <summary>Brings the sound out in line with the runtime's sound state; call once per frame after the step.</summary>
    public void Update(AudioWorld world, Vector3 earPosition, Vector3 earRight)
    {
        if (!IsReady) return;
        Rl.Raylib.SetMasterVolume(AudioListener.volume);
        seen.Clear();
        foreach (var source in world.Sources)
        {
            seen.Add(source);
            Follow(source, earPosition, earRight);
        }
        foreach (var gone in voices.Keys.Where(s => !seen.Contains(s)).ToArray()) Drop(gone);
        PlayOneShots(world, earPosition, earRight);
    }

    private void Follow(AudioSource source, Vector3 ear, Vector3 right)
    {
        if (source.clip is not { } clip || !(source.isPlaying || source.isPaused))
        {
            if (voices.ContainsKey(source)) Drop(source);
            return;
        }
        var voice = VoiceFor(source, clip);
        if (source.isPaused || AudioListener.pause)
        {
            if (!voice.paused) Rl.Raylib.PauseMusicStream(voice.music);
            voice.paused = true;
            return;
        }
        if (voice.playCount != source.playCount)
        {
            Rl.Raylib.StopMusicStream(voice.music);
            Rl.Raylib.PlayMusicStream(voice.music);
            if (source.time > 0.01f) Rl.Raylib.SeekMusicStream(voice.music, source.time); // a jump set in code
            voice.playCount = source.playCount;
        }
        else if (voice.paused)
        {
            Rl.Raylib.ResumeMusicStream(voice.music);
        }
        voice.paused = false;
        voice.music.Looping = source.loop;
        var (gain, pan) = AudioWorld.Hearing(source, ear, right);
        Rl.Raylib.SetMusicVolume(voice.music, gain);
        Rl.Raylib.SetMusicPitch(voice.music, Math.Clamp(MathF.Abs(source.pitch), 0.05f, 10f));
        Rl.Raylib.SetMusicPan(voice.music, RaylibPan(pan));
        Rl.Raylib.UpdateMusicStream(voice.music);
    }

    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var voice) && ReferenceEquals(voice.clip, clip)) return voice;
        if (voice is not null) Drop(source);
        var (music, memory) = clips.OpenStream(clip);
        voice = new Voice { clip = clip, music = music, memory = memory };
        voices[source] = voice;
        return voice;
    }

    private void Drop(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        Rl.Raylib.StopMusicStream(voice.music);
        Rl.Raylib.UnloadMusicStream(voice.music);
        Marshal.FreeHGlobal(voice.memory);
    }

    private void PlayOneShots(AudioWorld world, Vector3 ear, Vector3 right)
    {
        shots.Clear();
        world.TakeOneShots(shots);
        oneShotVoices.RemoveAll(v =>
        {
            if (Rl.Raylib.IsSoundPlaying(v.alias)) return false;
            Rl.Raylib.UnloadSoundAlias(v.alias);
            return true;
        });
        foreach (var shot in shots)
        {
            if (oneShotVoices.Count >= MaxOneShotVoices) break;
            var (gain, pan) = shot.source is { } s && s ? AudioWorld.Hearing(s, ear, right, shot.volumeScale) : (shot.volumeScale, 0f);
            var alias = Rl.Raylib.LoadSoundAlias(clips.Sound(shot.clip));
            Rl.Raylib.SetSoundVolume(alias, gain);
            Rl.Raylib.SetSoundPan(alias, RaylibPan(pan));
            if (shot.source is { } src && src) Rl.Raylib.SetSoundPitch(alias, Math.Clamp(MathF.Abs(src.pitch), 0.05f, 10f));
            Rl.Raylib.PlaySound(alias);
            oneShotVoices.Add((alias, shot.clip));
        }
    }

    /// <summary>Frees the sounds of clips that are gone.</summary>
    public void Prune()
    {
        if (IsReady) clips.Prune();
    }

    /// <summary>Raylib pans 1 = left, 0 = right, 0.5 = centre.</summary>
    private static float RaylibPan(float pan) => Math.Clamp(0.5f - pan * 0.5f, 0f, 1f);

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var s in voices.Keys.ToArray()) Drop(s);
        foreach (var v in oneShotVoices) Rl.Raylib.UnloadSoundAlias(v.alias);
        oneShotVoices.Clear();
        clips.Dispose();
        Rl.Raylib.CloseAudioDevice();
    }
}
