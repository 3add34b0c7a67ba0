using Motoca.Engine;

namespace Motoca.Game;

public partial class BikeControl
{
    private const string WheelParticleName = "WheelParticle";

    // Each wheel's effects copy with its emitter and sound, so a step does not search the copy's components.
    private readonly GameObject[] effectsSeen = new GameObject[4];
    private readonly ParticleSystem[] effectsEmitter = new ParticleSystem[4];
    private readonly AudioSource[] effectsSound = new AudioSource[4];

    /// <summary>Dust and skid particles and sounds of a wheel touching the ground, by surface.</summary>
    private void WheelEffects(int index, WheelComponent w, WheelHit hit, float dt)
    {
        var effects = wheelParticles[index];
        if (effects == null) effects = wheelParticles[index] = MakeWheelParticle(w);
        var emitter = EmitterOf(index, effects);
        var sound = effectsSound[index];
        var sideways = MathF.Abs(hit.sidewaysSlip);
        var dust = MatchSurface(hit.collider, emitter, sound, sideways);
        if (dust && speed > 5f && !brake)
        {
            emitter.enableEmission = true;
            sound.volume = 0.5f;
            if (!sound.isPlaying) sound.Play();
            return;
        }
        var skid = brake || sideways > 0.6f;
        if (!skid || speed <= 1f)
        {
            emitter.enableEmission = false;
            sound.volume = GameMath.Lerp(sound.volume, 0f, dt * 10f);
        }
        else if (accel < 0f || index == BackWheel)
        {
            if (!sound.isPlaying) sound.Play();
            emitter.enableEmission = true;
            sound.volume = GameMath.Clamp01(speed / 60f);
        }
    }

    /// <summary>
    /// The copy's first emitter, and its first sound noted beside it: what GetComponent finds, looked up again
    /// only for another copy or once one of them is gone (components are only ever added after the others).
    /// </summary>
    private ParticleSystem EmitterOf(int index, GameObject effects)
    {
        if (!ReferenceEquals(effectsSeen[index], effects) || effectsEmitter[index] == null || effectsSound[index] == null)
        {
            effectsSeen[index] = effects;
            effectsEmitter[index] = effects.GetComponent<ParticleSystem>();
            effectsSound[index] = effects.GetComponent<AudioSource>();
        }
        return effectsEmitter[index];
    }

    private GameObject MakeWheelParticle(WheelComponent w)
    {
        var copy = Instantiate(bikeParticles.brakeParticleTemplate, w.wheelNode.position, System.Numerics.Quaternion.Identity);
        copy.name = WheelParticleName;
        copy.transform.SetParent(transform, true);
        copy.AddComponent<AudioSource>();
        return copy;
    }

    /// <summary>Applies every surface entry whose tag is the ground's; the last match wins. True when it raises dust.</summary>
    private bool MatchSurface(Collider ground, ParticleSystem emitter, AudioSource sound, float sideways)
    {
        var dust = false;
        var groundTag = ground.gameObject.tag;
        foreach (var entry in bikeSetting.hitGround)
        {
            if (entry.tag != groundTag) continue;
            dust = entry.grounded;
            if ((brake || sideways > 0.5f) && speed > 1f) sound.clip = entry.brakeSound;
            else if (sound.clip != entry.groundSound && !sound.isPlaying) sound.clip = entry.groundSound;
            emitter.startColor = entry.brakeColor;
        }
        return dust;
    }
}
