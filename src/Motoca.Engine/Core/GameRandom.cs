using System.Numerics;

namespace Motoca.Engine;

/// <summary>The current runtime's random draws, as game code reads them (see <see cref="RandomSource"/>).</summary>
public static class GameRandom
{
    private static readonly RandomSource Idle = new();

    private static RandomSource Source => GameRuntime.Current?.Random ?? Idle;

    /// <summary>Fixes the current runtime's sequence.</summary>
    public static void InitState(int seed) => Source.InitState(seed);

    /// <summary>A whole number from min (included) to max (excluded).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float value => Source.value;

    public static Vector3 insideUnitSphere => Source.insideUnitSphere;
}
