using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public ParticleSystemTests() => runtime.TimeState.steppedRealtime = true;

    public void Dispose()
    {
        runtime.Dispose();
        QualitySettings.ResetForTests();
    }

    private ParticleSystem Emitter(Action<ParticleSystem> setUp) => runtime.Build(() =>
    {
        var ps = new GameObject("dust").AddComponent<ParticleSystem>();
        ps.randomSeed = 7;
        setUp(ps);
        return ps;
    });

    [Fact]
    public void PlayingEmitter_SendsOutItsRatePerSecond_AndParticlesDieAfterTheirLifetime()
    {
        var ps = Emitter(p => { p.rateOverTime = 20f; p.startLifetime = 0.5f; });
        runtime.RunFor(0.25f, 0.05f);
        Assert.True(ps.isPlaying && ps.isEmitting);
        Assert.InRange(ps.particleCount, 4, 6);

        ps.Stop();
        Assert.False(ps.isEmitting);
        runtime.RunFor(0.6f, 0.05f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Theory]
    [InlineData(0, 25, 10)]
    [InlineData(1, 50, 20)]
    [InlineData(3, 100, 40)]
    [InlineData(5, 100, 40)]
    public void TheQualityLevel_ScalesEmissionAndTheCap(int level, int emitted, int capped)
    {
        QualitySettings.SetQualityLevel(level);
        var ps = Emitter(p => { p.rateOverTime = 100f; p.startLifetime = 10f; });
        var tight = Emitter(p => { p.rateOverTime = 1000f; p.startLifetime = 10f; p.maxParticles = 40; });
        runtime.RunFor(1f, 0.05f);
        Assert.InRange(ps.particleCount, emitted - 1, emitted + 1);
        Assert.Equal(capped, tight.particleCount);
    }

    [Fact]
    public void EmissionOff_KeepsPlayingButSendsNothing()
    {
        var ps = Emitter(p => p.rateOverTime = 100f);
        ps.enableEmission = false;
        runtime.RunFor(0.5f, 0.05f);
        Assert.True(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void WithoutPlayOnAwake_NothingHappensUntilPlay_ButEmitWorksAnyway()
    {
        var ps = Emitter(p => { p.playOnAwake = false; p.rateOverTime = 100f; });
        runtime.RunFor(0.2f, 0.05f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
        ps.Emit(3);
        Assert.Equal(3, ps.particleCount);
    }

    [Fact]
    public void RateOverDistance_EmitsAsTheEmitterMoves_AndMaxParticlesCaps()
    {
        var ps = Emitter(p => { p.rateOverTime = 0f; p.rateOverDistance = 2f; p.startLifetime = 100f; p.maxParticles = 15; });
        runtime.Step(0.05f);
        for (var i = 1; i <= 5; i++)
        {
            ps.transform.position = new Vector3(i, 0, 0);
            runtime.Step(0.05f);
        }
        Assert.Equal(10, ps.particleCount);
        ps.transform.position = new Vector3(20, 0, 0);
        runtime.Step(0.05f);
        Assert.Equal(15, ps.particleCount);
    }

    [Fact]
    public void Particles_LeaveAlongTheEmittersForwardAxis_AndFallWithGravity()
    {
        var ps = Emitter(p =>
        {
            p.shapeAngle = 0f; p.shapeRadius = 0f; p.startSpeed = 10f; p.rateOverTime = 0f;
            p.transform.rotation = Quat.Euler(0, 90, 0); // forward is +X
        });
        ps.Emit(1);
        runtime.Step(0.1f);
        var p = ps.particles[0];
        Assert.True(p.position.X > 0.9f && MathF.Abs(p.position.Z) < 1e-3f, $"{p.position}");

        ps.gravityModifier = 1f;
        runtime.Step(0.1f);
        Assert.True(ps.particles[0].position.Y < 0f);
        Assert.True(ps.ColorOf(ps.particles[0]).a < 1f);
    }

    /// <summary>An emitter that first sends particles out mid-play (sparks at the first crash) allocates nothing.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AnEmittersFirstParticles_AllocateNothing_SeededOrNot(int seed)
    {
        // Another emitter has run first, with few particles alive at once.
        Emitter(p => { p.rateOverTime = 20f; p.startLifetime = 0.2f; });
        runtime.RunFor(0.5f, 0.05f);
        var ps = Emitter(p => { p.playOnAwake = false; p.rateOverTime = 20f; p.shapeRadius = 0.5f; p.randomSeed = seed; });
        runtime.Step(0.05f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        ps.Play();
        runtime.RunFor(0.5f, 0.05f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(ps.particleCount, 9, 11);
    }

    [Fact]
    public void TheSameSeed_DrawsTheSameParticles_AndAnotherSeedOthers()
    {
        ParticleSystem Seeded(int seed) => Emitter(p => { p.rateOverTime = 0f; p.shapeRadius = 1f; p.shapeAngle = 30f; p.randomSeed = seed; });
        var (a, b, c) = (Seeded(3), Seeded(3), Seeded(4));
        foreach (var ps in new[] { a, b, c }) ps.Emit(4);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(a.particles[i].position, b.particles[i].position);
            Assert.Equal(a.particles[i].velocity, b.particles[i].velocity);
        }
        Assert.NotEqual(a.particles[0].position, c.particles[0].position);
    }

    [Fact]
    public void NonLoopingEmitter_StopsEmittingAfterItsDuration()
    {
        var ps = Emitter(p => { p.loop = false; p.duration = 0.2f; p.rateOverTime = 50f; p.startLifetime = 10f; });
        runtime.RunFor(0.5f, 0.05f);
        Assert.False(ps.isEmitting);
        Assert.InRange(ps.particleCount, 9, 11);
    }

    [Fact]
    public void Copy_KeepsTheEmissionSwitch()
    {
        var ps = Emitter(p => p.enableEmission = false);
        var copy = runtime.Build(() => GameObject.Instantiate(ps.gameObject)).GetComponent<ParticleSystem>();
        Assert.False(copy.enableEmission);
    }
}
