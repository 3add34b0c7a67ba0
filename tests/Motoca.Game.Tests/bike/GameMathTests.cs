/*
 * Pins down the arithmetic of the number and angle helpers through tables of inputs and expected
 * results, with the edge cases among the rows.
 */
namespace Motoca.Game.Tests.bike;

public class GameMathTests
{
    /// <summary>
    /// The rows fit a step of the smaller of the gap and d, in the direction of the gap. From 9 to
    /// 10 with d = 3 the step is 1, so the target is not passed.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(5f, 5f, 0f, 5f)]
    [InlineData(5f, 5f, -1f, 4f)] // the sign of no gap counts as +1
    public void MoveTowards_StepsByAtMostD(float x, float target, float d, float expected) =>
        Assert.Equal(expected, GameMath.MoveTowards(x, target, d), 5);

    [Theory]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    public void Lerp_ClampsItsFactor(float a, float b, float t, float expected) =>
        Assert.Equal(expected, GameMath.Lerp(a, b, t), 5);

    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(-10f, 350f)]
    [InlineData(720f, 0f)]
    [InlineData(359.5f, 359.5f)]
    public void Repeat360_WrapsIntoOneTurn(float x, float expected) =>
        Assert.Equal(expected, GameMath.Repeat360(x), 3);

    /// <summary>
    /// The result is not wrapped back into one turn. From 170 to -170 the gap of -340 becomes +20,
    /// so the full way ends at 190 and half of it at 180.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 1f, 190f)]   // through +180, not back through 0
    [InlineData(-170f, 170f, 1f, -190f)]  // through -180
    [InlineData(170f, -170f, 0.5f, 180f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]        // factor clamped
    [InlineData(0f, 180f, 1f, 180f)]      // exactly half a turn goes forwards
    public void LerpAngle_TakesTheShorterWayRound(float a, float b, float t, float expected) =>
        Assert.Equal(expected, GameMath.LerpAngle(a, b, t), 3);
}
