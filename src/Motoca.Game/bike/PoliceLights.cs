/*
 * Flashes the lamps and sounds a siren while activeLight is on. Update picks one branch per frame:
 * Flash counts down and steps the phase, while Silence darkens the lamps and mutes the sound.
 * Awake already plays a siren, so the audio source and clips must be set before it runs.
 */
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Flashes the bike's red and blue lights in a 12-phase pattern with a siren.</summary>
public class PoliceLights : Behaviour
{
    public bool activeLight = true;
    /// <summary>Flash phases per second.</summary>
    public float time = 20f;
    public AudioSource policeAudioSource;
    public AudioClip[] policeAudioClips;
    public Light[] RedLights;
    public Light[] BlueLights;

    private float flashTimer;
    private int flashPhase;

    internal int phase => flashPhase;

    protected override void Awake()
    {
        policeAudioSource.clip = RandomSiren();
        policeAudioSource.Play();
    }

    protected override void Update()
    {
        if (activeLight) Flash(Time.deltaTime);
        else Silence();
    }

    private void Flash(float dt)
    {
        // The countdown goes from 1 to 0, so at 20 a phase lasts about 0.05 s; a longer frame
        // still advances only one phase.
        flashTimer = GameMath.MoveTowards(flashTimer, 0f, dt * time);
        if (flashTimer == 0f)
        {
            // Phases wrap from 12 to 1; 9 to 12 match no case below and keep the darkness set by
            // 8.
            flashPhase = flashPhase + 1 >= 13 ? 1 : flashPhase + 1;
            flashTimer = 1f;
        }
        policeAudioSource.mute = false;
        if (!policeAudioSource.isPlaying) policeAudioSource.Play();
        switch (flashPhase)
        {
            case 1 or 3: Switch(red: true, blue: false); break;
            case 5 or 7: Switch(red: false, blue: true); break;
            case 2 or 4 or 6 or 8: Switch(red: false, blue: false); break;
        }
    }

    private void Silence()
    {
        // The mute flag doubles as a marker, so a new siren is drawn once per switch-off, not
        // every frame.
        if (!policeAudioSource.mute)
        {
            policeAudioSource.clip = RandomSiren();
            policeAudioSource.mute = true;
        }
        Switch(red: false, blue: false);
    }

    private void Switch(bool red, bool blue)
    {
        foreach (var light in RedLights) light.enabled = red;
        foreach (var light in BlueLights) light.enabled = blue;
    }

    private AudioClip RandomSiren() => policeAudioClips[GameRandom.Range(0, policeAudioClips.Length)];
}
