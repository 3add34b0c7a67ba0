using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A runtime's random draws. Unseeded it starts from the clock; <see cref="InitState"/> fixes the sequence, so a
/// test can choose what the game draws.
/// </summary>
public sealed class RandomSource
{
    private System.Random generator = new();

    /// <summary>Restarts the sequence from a seed: the same seed gives the same draws.</summary>
    public void InitState(int seed) => generator = new System.Random(seed);

    /// <summary>A whole number from min (included) to max (excluded); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A number from min to max, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float value => (float)(generator.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>A point drawn uniformly inside the sphere of radius 1.</summary>
    public Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
