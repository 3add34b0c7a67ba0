using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The sound state of one runtime: its enabled sources and listeners and the one-shots fired this frame.
/// After LateUpdate each frame it moves the sources' playing positions on by the frame's real time. One-shots
/// wait for the window until the start of the next frame, then they are dropped.
/// </summary>
public sealed class AudioWorld : IRuntimeSystem
{
    private readonly LiveSet<AudioSource> sources = new();
    // The enabled sources that play or wait to play by themselves: a silent, stopped one has nothing to move on.
    private readonly LiveSet<AudioSource> advancing = new();
    private readonly List<AudioListener> listeners = new();
    private readonly List<OneShot> oneShots = new();

    public static AudioWorld Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetSystem<AudioWorld>() ?? runtime.AddSystem(new AudioWorld());
    }

    internal static AudioWorld For(GameObject go) => Of(go.runtime);

    public IReadOnlyList<AudioSource> Sources => sources.Items;

    /// <summary>The listener placed sounds are heard from: the one enabled last, or null.</summary>
    public AudioListener? Listener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>One-shots fired since the last frame began.</summary>
    public IReadOnlyList<OneShot> PendingOneShots => oneShots;

    /// <summary>Hands the waiting one-shots to the caller (the window) and forgets them.</summary>
    public void TakeOneShots(List<OneShot> into)
    {
        into.AddRange(oneShots);
        oneShots.Clear();
    }

    /// <summary>
    /// How loud and where a source is heard: its volume (0 when muted) faded by distance for its spatial share,
    /// and a pan from −1 (left) to 1 (right). Global volume is not included.
    /// </summary>
    public static (float gain, float pan) Hearing(AudioSource s, Vector3 listenerPosition, Vector3 listenerRight, float scale = 1f)
    {
        if (s.mute) return (0f, 0f);
        var gain = Math.Clamp(s.volume, 0f, 1f) * scale;
        var blend = Math.Clamp(s.spatialBlend, 0f, 1f);
        if (blend <= 0f) return (gain, 0f);
        var offset = s.transform.position - listenerPosition;
        var distance = offset.Length();
        var fade = Rolloff(distance, s.minDistance, s.maxDistance);
        var pan = distance > 1e-4f ? Vector3.Dot(offset / distance, Vec.Normalized(listenerRight)) : 0f;
        return (gain * (1f - blend + blend * fade), pan * blend);
    }

    /// <summary>Full volume within min, falling as min / distance beyond it, silent past max.</summary>
    public static float Rolloff(float distance, float min, float max)
    {
        min = MathF.Max(0.01f, min);
        if (distance >= max) return 0f;
        return distance <= min ? 1f : min / distance;
    }

    internal void AddSource(AudioSource s)
    {
        sources.Add(s);
        advancing.Add(s);
    }

    internal void RemoveSource(AudioSource s)
    {
        sources.Remove(s);
        advancing.Remove(s);
    }

    /// <summary>An enabled source started playing.</summary>
    internal void Advancing(AudioSource s) => advancing.Add(s);

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    internal void QueueOneShot(OneShot shot)
    {
        // A runaway caller must not fill memory when no window takes them.
        if (oneShots.Count < 256) oneShots.Add(shot);
    }

    void IRuntimeSystem.FrameStart(GameRuntime runtime) => oneShots.Clear();

    void IRuntimeSystem.LateFrame(GameRuntime runtime)
    {
        var dt = AudioListener.pause ? 0f : runtime.TimeState.unscaledDeltaTime;
        var list = advancing.ItemList;
        // Backwards: a source that has stopped leaves, and the one moved into its place was moved on already.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= 8) MemoryAhead.Fetch(list[i - 8]);
            var s = list[i];
            s.Advance(dt);
            if (!s.mayAdvance) advancing.Remove(s);
        }
    }
}
