namespace Motoca.Engine;

/// <summary>
/// Plays a clip from the object. This is the sound's state; the window turns it into sound when the machine has
/// an audio device, following <see cref="volume"/>, <see cref="pitch"/>, <see cref="loop"/> and <see cref="mute"/>
/// every frame. The playing position advances with real time times the pitch, so <see cref="isPlaying"/> turns
/// false when a clip that does not loop reaches its end, with or without a device.
/// Disabling the source (or its object) stops it; with <see cref="playOnAwake"/> it plays again when enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;

    /// <summary>0..1.</summary>
    public float volume = 1f;

    /// <summary>Playback speed and pitch: 1 as recorded, 2 an octave higher and twice as fast.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>Play whenever the source becomes enabled, unless code plays, stops or pauses it first that frame.</summary>
    public bool playOnAwake = true;

    /// <summary>Silent but still playing.</summary>
    public bool mute;

    /// <summary>0 heard the same everywhere, 1 fully placed in the world (fades with distance, pans left and right).</summary>
    public float spatialBlend;

    /// <summary>Within this distance a placed sound is at full volume.</summary>
    public float minDistance = 1f;

    /// <summary>Beyond this distance a placed sound is silent.</summary>
    public float maxDistance = 500f;

    private bool playing;
    private bool paused;
    private bool autoPlayPending;
    private bool warnedNoClip;
    private float position;
    private AudioWorld? world;

    /// <summary>True while a clip plays; false while paused or stopped.</summary>
    public bool isPlaying => (playing && !paused) || AutoPlayWaiting;

    public bool isPaused => paused;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => position;
        set
        {
            position = clip is null ? 0f : Math.Clamp(value, 0f, clip.length);
            playCount++;
        }
    }

    /// <summary>
    /// Counts every start from the clip's beginning or a jump in <see cref="time"/>; the window restarts its voice
    /// when it changes.
    /// </summary>
    public int playCount { get; private set; }

    /// <summary>Plays the clip from the start (again from the start if it was playing).</summary>
    public void Play()
    {
        autoPlayPending = false;
        paused = false;
        if (clip is null)
        {
            if (!warnedNoClip) Log.Warning($"{gameObject.name}/{nameof(AudioSource)}: Play() with no clip set; nothing plays.");
            warnedNoClip = true;
            playing = false;
            return;
        }
        position = 0f;
        playing = true;
        playCount++;
        world?.Advancing(this);
    }

    public void Stop()
    {
        autoPlayPending = false;
        playing = false;
        paused = false;
        position = 0f;
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> (or <see cref="Play"/> from the start) goes on.</summary>
    public void Pause()
    {
        autoPlayPending = false;
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once on top of whatever this source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Log.Warning($"{gameObject.name}/{nameof(AudioSource)}: PlayOneShot() with no clip; nothing plays.");
            return;
        }
        AudioWorld.For(gameObject).QueueOneShot(new OneShot(this, oneShot, Math.Max(0f, volumeScale), transform.position));
    }

    /// <summary>Plays a clip once at a point in the world, from a temporary object that removes itself afterwards.</summary>
    public static void PlayClipAtPoint(AudioClip clip, System.Numerics.Vector3 point, float volume = 1f)
    {
        if (clip is null) return;
        var go = new GameObject("One shot audio");
        go.transform.position = point;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.Play();
        GameObject.Destroy(go, clip.length + 0.1f);
    }

    protected internal override void OnEnable()
    {
        autoPlayPending = playOnAwake;
        world = AudioWorld.For(gameObject);
        world.AddSource(this);
    }

    protected internal override void OnDisable()
    {
        autoPlayPending = false;
        playing = false;
        paused = false;
        AudioWorld.For(gameObject).RemoveSource(this);
        world = null;
    }

    private bool AutoPlayWaiting => autoPlayPending && playOnAwake && clip is not null;

    /// <summary>Whether <see cref="Advance"/> can still change anything: it plays, or may start playing by itself.</summary>
    internal bool mayAdvance => playing || autoPlayPending;

    /// <summary>Moves the playing position on by real seconds (the runtime does this once per frame).</summary>
    internal void Advance(float realSeconds)
    {
        if (AutoPlayWaiting) Play();
        autoPlayPending = false;
        if (!playing || paused || clip is null) return;
        position += realSeconds * MathF.Abs(pitch);
        if (position < clip.length) return;
        if (loop && clip.length > 0f) position %= clip.length;
        else
        {
            playing = false;
            position = 0f;
        }
    }
}
