using System.Globalization;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// A float sent as a 16-bit integer: clamped to ±<see cref="MaxGenericFloatValue"/>, scaled by 32.767 and
/// truncated toward zero, so a value usually arrives a little closer to zero than it left (step about 0.0305).
/// </summary>
public static class CompressedFloat
{
    public const float MaxGenericFloatValue = 1000f;
    private const float Scale = 32.767f;

    public static short CompressFloat(float value)
    {
        if (value > MaxGenericFloatValue || value < -MaxGenericFloatValue)
            Log.Warning("Warning: Float " + value.ToString(CultureInfo.InvariantCulture) +
                        " is outside the MaxGenericFloatValue range. Consider increasing this value.");
        var clamped = Math.Clamp(value, -MaxGenericFloatValue, MaxGenericFloatValue);
        float scaled = clamped * Scale;
        return float.IsNaN(scaled) ? (short)0 : (short)scaled;
    }

    public static float DecompressFloat(short value) => value / Scale;
}
