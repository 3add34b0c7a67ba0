using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// An emitter of small coloured quads. Particles leave the object's position in a cone around its forward
/// axis, at <see cref="rateOverTime"/> per second and <see cref="rateOverDistance"/> per unit the emitter moves,
/// while the system plays and its emission is on. The simulation is a simple one on the CPU, stepped once per
/// frame after LateUpdate; the window draws the live particles.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float Gravity = 9.81f;

    /// <summary>Start playing whenever the object becomes active, unless code plays, stops or pauses it first.</summary>
    public bool playOnAwake = true;

    /// <summary>Emit forever; otherwise emission stops after <see cref="duration"/> seconds of play.</summary>
    public bool loop = true;

    public float duration = 5f;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    /// <summary>Particles per world unit the emitter moves while emitting.</summary>
    public float rateOverDistance;

    public Color startColor = Color.white;

    /// <summary>Side of a new particle's quad, world units.</summary>
    public float startSize = 0.3f;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSizeMultiplier = 1f;

    /// <summary>Speed of a new particle, world units per second.</summary>
    public float startSpeed = 2f;

    /// <summary>Seconds a particle lives.</summary>
    public float startLifetime = 1.5f;

    /// <summary>Share of the Earth's gravity pulling particles down (0 none, 1 full).</summary>
    public float gravityModifier;

    /// <summary>Half-angle in degrees of the emission cone about the forward axis; 0 emits straight ahead.</summary>
    public float shapeAngle = 25f;

    /// <summary>Radius of the disc across the forward axis that particles start from.</summary>
    public float shapeRadius = 0.1f;

    /// <summary>Fade particles to transparent over their life.</summary>
    public bool fadeOut = true;

    public int maxParticles = 1000;

    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.World;

    /// <summary>Seed of the particles' random draws; 0 takes a fresh one.</summary>
    public int randomSeed;

    private Particle[] alive = new Particle[16];
    private int count;
    private bool playing;
    private bool paused;
    [KeepOnCopy] private bool emissionOn = true;
    private bool autoPlayPending;
    private float playTime;
    private float timeCarry;
    private float distanceCarry;
    private Vector3 lastPosition;
    private bool hasLastPosition;
    // The draws' own small generator, so an emitter's first particles (sparks at the first crash) allocate
    // nothing. Seeded at the first draw, so a seed set before that counts.
    private uint drawState;

    /// <summary>True while the system plays (it may still have no emission).</summary>
    public bool isPlaying => playing || AutoPlayWaiting;

    /// <summary>True while new particles come out.</summary>
    public bool isEmitting => isPlaying && !paused && emissionOn && (loop || playTime < duration);

    public bool isPaused => paused;

    /// <summary>Stopped and no particle left alive.</summary>
    public bool isStopped => !isPlaying && count == 0;

    /// <summary>The emission switch; off keeps the system playing but lets no new particle out.</summary>
    public bool enableEmission
    {
        get => emissionOn;
        set => emissionOn = value;
    }

    /// <summary>Another name for <see cref="rateOverTime"/>.</summary>
    public float emissionRate
    {
        get => rateOverTime;
        set => rateOverTime = value;
    }

    /// <summary>Seconds since the system started playing.</summary>
    public float time => playTime;

    public int particleCount => count;

    /// <summary>The live particles, in world space.</summary>
    public ReadOnlySpan<Particle> particles => new(alive, 0, count);

    /// <summary>A particle's colour now: its start colour, faded over its life when <see cref="fadeOut"/> is set.</summary>
    public Color ColorOf(in Particle p)
    {
        var c = p.startColor;
        if (fadeOut) c.a *= 1f - p.ageFraction;
        return c;
    }

    /// <summary>A particle's size now.</summary>
    public float SizeOf(in Particle p) => p.startSize * (1f + (endSizeMultiplier - 1f) * p.ageFraction);

    /// <summary>Starts (or resumes) playing; a finished non-looping system starts over.</summary>
    public void Play()
    {
        autoPlayPending = false;
        if (!playing || (!loop && playTime >= duration)) playTime = 0f;
        playing = true;
        paused = false;
        hasLastPosition = false;
    }

    /// <summary>Stops emitting; live particles finish their lives (or vanish at once with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        autoPlayPending = false;
        playing = false;
        paused = false;
        if (clear) Clear();
    }

    /// <summary>Freezes the system and its particles until <see cref="Play"/>.</summary>
    public void Pause()
    {
        autoPlayPending = false;
        paused = true;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Sends out a number of particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n; i++) Spawn(transform.position);
    }

    /// <summary>Advances the system by a span of game time (the runtime does this once per frame).</summary>
    public void Simulate(float dt)
    {
        if (AutoPlayWaiting) Play();
        if (paused || dt <= 0f) return;
        var here = transform.position;
        var moved = hasLastPosition ? here - lastPosition : Vector3.Zero;
        Age(dt, simulationSpace == ParticleSystemSimulationSpace.Local ? moved : Vector3.Zero);
        if (isEmitting) EmitFor(dt, here, moved.Length());
        if (playing) playTime += dt;
        lastPosition = here;
        hasLastPosition = true;
    }

    protected internal override void OnEnable()
    {
        // Deferred to the frame's particle step, so a component added in code can still be set up first.
        autoPlayPending = playOnAwake;
        RenderWorld.For(gameObject).AddParticles(this);
    }

    protected internal override void OnDisable() => RenderWorld.For(gameObject).RemoveParticles(this);

    private bool AutoPlayWaiting => autoPlayPending && playOnAwake;

    private void EmitFor(float dt, Vector3 here, float distance)
    {
        var share = QualitySettings.particleShare;
        timeCarry += MathF.Max(0f, rateOverTime) * share * dt;
        distanceCarry += MathF.Max(0f, rateOverDistance) * share * distance;
        var due = (int)timeCarry + (int)distanceCarry;
        timeCarry -= (int)timeCarry;
        distanceCarry -= (int)distanceCarry;
        for (var i = 0; i < due; i++)
        {
            // Spread the new particles along the way the emitter came, so a fast emitter leaves a trail.
            var along = distance > 0f ? here - (here - lastPosition) * ((float)i / due) : here;
            Spawn(along);
        }
    }

    private void Age(float dt, Vector3 carried)
    {
        var pull = new Vector3(0, -Gravity * gravityModifier * dt, 0);
        var i = 0;
        while (i < count)
        {
            ref var p = ref alive[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                alive[i] = alive[--count];
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * dt + carried;
            i++;
        }
    }

    /// <summary>The most particles alive at once: <see cref="maxParticles"/>, cut by the quality level's share.</summary>
    private int Cap => (int)MathF.Ceiling(Math.Max(0, maxParticles) * QualitySettings.particleShare);

    private void Spawn(Vector3 origin)
    {
        if (count >= Cap || startLifetime <= 0f) return;
        if (count == alive.Length) Array.Resize(ref alive, Math.Min(Math.Max(16, count * 2), Math.Max(16, maxParticles)));
        var direction = ConeDirection();
        alive[count++] = new Particle
        {
            position = origin + DiscOffset(),
            velocity = direction * startSpeed,
            startColor = startColor,
            startSize = startSize,
            age = 0f,
            lifetime = startLifetime,
        };
    }

    /// <summary>A number from 0 (included) to 1 (excluded).</summary>
    private float NextUnit()
    {
        if (drawState == 0) drawState = Scramble(randomSeed != 0 ? randomSeed : FreshSeed());
        // xorshift32: never reaches zero from a state that is not zero.
        var x = drawState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        drawState = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    private static int unseeded;

    // Clock and count: a different start for every emitter, without the allocation of a shared generator's first use.
    private static int FreshSeed() => (int)System.Diagnostics.Stopwatch.GetTimestamp() ^ Interlocked.Increment(ref unseeded) * 7919;

    // Spreads nearby seeds apart, so seeds 3 and 4 do not start alike; never zero.
    private static uint Scramble(int seed)
    {
        var x = (uint)seed * 0x9E3779B9u;
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        return x == 0 ? 1u : x;
    }

    private Vector3 ConeDirection()
    {
        var spread = MathF.Tan(Math.Clamp(shapeAngle, 0f, 89f) * Mathf.Deg2Rad);
        var angle = NextUnit() * MathF.PI * 2f;
        var r = MathF.Sqrt(NextUnit()) * spread;
        var local = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 1f);
        return transform.TransformDirection(Vec.Normalized(local));
    }

    private Vector3 DiscOffset()
    {
        if (shapeRadius <= 0f) return Vector3.Zero;
        var angle = NextUnit() * MathF.PI * 2f;
        var r = MathF.Sqrt(NextUnit()) * shapeRadius;
        return transform.TransformDirection(new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f));
    }
}
