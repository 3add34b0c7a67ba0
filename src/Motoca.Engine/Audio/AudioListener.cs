namespace Motoca.Engine;

/// <summary>
/// The ears of the scene, usually on the camera: placed sounds are heard from here. <see cref="volume"/> is the
/// game's global volume (the settings screen turns it to 0 or 1), kept for the whole run.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float globalVolume = 1f;

    /// <summary>The global volume, 0..1.</summary>
    public static float volume
    {
        get => globalVolume;
        set => globalVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Holds every sound while true.</summary>
    public static bool pause { get; set; }

    /// <summary>Back to full volume, not paused (tests call this between cases).</summary>
    public static void ResetForTests()
    {
        globalVolume = 1f;
        pause = false;
    }

    protected internal override void OnEnable() => AudioWorld.For(gameObject).AddListener(this);

    protected internal override void OnDisable() => AudioWorld.For(gameObject).RemoveListener(this);
}
