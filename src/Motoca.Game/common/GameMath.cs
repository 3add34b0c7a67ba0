namespace Motoca.Game;

/// <summary>
/// The bike's numeric helpers. Their meanings are fixed (the sign of 0 counts as +1 in MoveTowards, the
/// blend factor is clamped), so the bike behaves the same whatever the engine's own helpers do.
/// </summary>
public static class GameMath
{
    /// <summary>target when it is within d of x, otherwise x moved by d towards it.</summary>
    public static float MoveTowards(float x, float target, float d)
    {
        var gap = target - x;
        if (MathF.Abs(gap) <= d) return target;
        return x + d * (gap >= 0f ? 1f : -1f);
    }

    /// <summary>a + (b − a) × t with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>x wrapped into 0..360.</summary>
    public static float Repeat360(float x) => Math.Clamp(x - MathF.Floor(x / 360f) * 360f, 0f, 360f);

    /// <summary>Blends angle a towards b along the shorter way round, t clamped to 0..1.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        var delta = Repeat360(b - a);
        if (delta > 180f) delta -= 360f;
        return a + delta * Clamp01(t);
    }

    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);
}
