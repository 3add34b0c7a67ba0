/*
 * Checks the game clock and the seeded random draws on a GameRuntime that the tests step by hand.
 * The clock tests set fixedDeltaTime, drive frames with Step or RunFor, and read the time either
 * inside FixedUpdate, through FixedProbe, or from TimeState afterwards. The random test needs no
 * frames; it resets GameRandom with InitState and compares what comes out.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class GameClockTests
{
    [Theory]
    [InlineData(0.02f, 1f / 60f)]
    [InlineData(0.02f, 0.2f)]
    [InlineData(0.01f, 1f / 30f)]
    public void PhysicsTime_IsStepsTimesStepLength_EvenAfterAnHour(float step, float frame)
    {
        using var runtime = new GameRuntime();
        runtime.TimeState.fixedDeltaTime = step;
        var steps = 0L;
        var landedOnEvenSeconds = 0;
        var probe = runtime.Build(() => new GameObject("Probe").AddComponent<FixedProbe>());
        probe.onStep = () =>
        {
            steps++;
            // The cast to decimal turns 0.02f into exactly 0.02, and the product is rounded to
            // float once. Summing floats over 180,000 steps would drift, and the exact comparison
            // below would fail.
            var expected = (float)(steps * (double)(decimal)step);
            Assert.Equal(expected, Time.time);
            if (Time.time % 2f == 0f) landedOnEvenSeconds++;
        };
        var frames = (int)(3600f / frame);
        for (var i = 0; i < frames; i++) runtime.Step(frame);
        // An hour holds 1800 whole multiples of 2 s, so about ten may be missed before this fails.
        Assert.True(landedOnEvenSeconds >= 1790, $"{landedOnEvenSeconds} steps on whole multiples of 2 s");
    }

    [Fact]
    public void ChangingTheStepLength_KeepsTheTimeAlreadyCounted()
    {
        using var runtime = new GameRuntime();
        runtime.RunFor(1f, 0.02f);
        var before = runtime.TimeState.fixedTime;
        runtime.TimeState.fixedDeltaTime = 0.01f;
        runtime.RunFor(1f, 0.01f);
        Assert.Equal(before + 1f, runtime.TimeState.fixedTime, 4);
    }

    [Fact]
    public void ASeed_FixesTheDraws_AndUnitSpherePointsStayInside()
    {
        using var runtime = new GameRuntime();
        GameRandom.InitState(7);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 6)).ToArray();
        GameRandom.InitState(7);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 6)).ToArray());
        Assert.All(first, n => Assert.InRange(n, 0, 5));
        // An empty integer range gives back its lower bound.
        Assert.Equal(3, GameRandom.Range(3, 3));
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(GameRandom.insideUnitSphere.Length(), 0f, 1f);
            Assert.InRange(GameRandom.Range(-2f, 5f), -2f, 5f);
        }
    }

    private sealed class FixedProbe : Behaviour
    {
        public Action onStep;

        protected internal override void FixedUpdate() => onStep?.Invoke();
    }
}
