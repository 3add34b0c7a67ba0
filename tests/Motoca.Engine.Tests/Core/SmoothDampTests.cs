/*
 * Steps Mathf.SmoothDamp and SmoothDampAngle at 60 frames a second with a 0.3 s smooth time and no
 * speed cap. Each call takes the value and the ref velocity left by the one before, so the tests
 * judge a whole motion.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class SmoothDampTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -5f)]
    public void SmoothDamp_ApproachesWithoutOvershoot_AndSettlesOnTheTarget(float from, float to)
    {
        float value = from, velocity = 0f, last = from;
        // 300 steps are 5 s, over sixteen smooth times, enough to settle to three decimals.
        for (var i = 0; i < 300; i++)
        {
            value = Mathf.SmoothDamp(value, to, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            Assert.True(MathF.Abs(to - value) <= MathF.Abs(to - last) + 1e-5f, "moved away from the target");
            Assert.True(to > from ? value <= to : value >= to, "passed the target");
            last = value;
        }
        Assert.Equal(to, value, 3);
    }

    [Fact]
    public void SmoothDamp_CoversMostOfTheWayInTheSmoothTime()
    {
        float value = 0f, velocity = 0f;
        // 18 steps of 1/60 s make one smooth time of 0.3 s.
        for (var i = 0; i < 18; i++) value = Mathf.SmoothDamp(value, 1f, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
        Assert.InRange(value, 0.5f, 0.95f);
    }

    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    public void SmoothDampAngle_TurnsTheShorterWayRound(float from, float to, float settled)
    {
        float value = from, velocity = 0f;
        // Only velocity carries over into the loop; value is still from. Going from 350 to 10 the
        // angle climbs to 370 and is not wrapped.
        var first = Mathf.SmoothDampAngle(value, to, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
        Assert.True(MathF.Sign(first - from) == MathF.Sign(settled - from), "turned the long way");
        for (var i = 0; i < 300; i++) value = Mathf.SmoothDampAngle(value, to, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
        Assert.Equal(settled, value, 2);
    }
}
