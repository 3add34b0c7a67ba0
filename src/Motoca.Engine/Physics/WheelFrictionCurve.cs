namespace Motoca.Engine;

/// <summary>
/// How much grip a tyre gives for a slip: rising from (0, 0) to (extremum slip, extremum value), falling to
/// (asymptote slip, asymptote value), flat after; the result times <see cref="stiffness"/> times the wheel's load
/// is the friction force.
/// </summary>
public struct WheelFrictionCurve
{
    public float extremumSlip;
    public float extremumValue;
    public float asymptoteSlip;
    public float asymptoteValue;
    public float stiffness;

    /// <summary>The tyre's usual forward curve.</summary>
    public static WheelFrictionCurve Forward => new()
    {
        extremumSlip = 0.4f,
        extremumValue = 1f,
        asymptoteSlip = 0.8f,
        asymptoteValue = 0.5f,
        stiffness = 1f,
    };

    /// <summary>The tyre's usual sideways curve.</summary>
    public static WheelFrictionCurve Sideways => new()
    {
        extremumSlip = 0.2f,
        extremumValue = 1f,
        asymptoteSlip = 0.5f,
        asymptoteValue = 0.75f,
        stiffness = 1f,
    };

    /// <summary>Grip factor at a slip (its size; the sign is the caller's), before stiffness.</summary>
    public readonly float Evaluate(float slip) => Sample(MathF.Abs(slip)).value;

    /// <summary>Grip factor and its slope at a slip size.</summary>
    internal readonly (float value, float slope) Sample(float s)
    {
        var es = MathF.Max(extremumSlip, 1e-4f);
        if (s <= es)
        {
            // Rises with its steepest slope at zero slip and flattens out at the extremum.
            var t = s / es;
            return (extremumValue * (2f * t - t * t), extremumValue * 2f * (1f - t) / es);
        }
        var span = asymptoteSlip - es;
        if (s >= asymptoteSlip || span <= 1e-6f) return (asymptoteValue, 0f);
        var u = (s - es) / span;
        var blend = u * u * (3f - 2f * u);
        var dBlend = 6f * u * (1f - u) / span;
        return (extremumValue + (asymptoteValue - extremumValue) * blend, (asymptoteValue - extremumValue) * dBlend);
    }
}
