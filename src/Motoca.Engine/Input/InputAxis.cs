namespace Motoca.Engine;

/// <summary>
/// A named axis made from two sets of keys, smoothed the way a usual input manager does: the value moves
/// towards the pressed direction at <see cref="Sensitivity"/> units per second, falls back to 0 at
/// <see cref="Gravity"/> units per second when nothing is pressed, and snaps to 0 first when the opposite
/// direction is pressed.
/// </summary>
public sealed class InputAxis
{
    public InputAxis(string name, KeyCode[] positive, KeyCode[] negative)
    {
        Name = name;
        Positive = positive;
        Negative = negative;
    }

    public string Name { get; }
    public KeyCode[] Positive { get; }
    public KeyCode[] Negative { get; }
    public float Sensitivity { get; set; } = 3f;
    public float Gravity { get; set; } = 3f;
    public float Dead { get; set; } = 0.001f;
    public bool Snap { get; set; } = true;

    /// <summary>-1, 0 or 1 from the keys held this frame.</summary>
    public float Raw { get; private set; }

    /// <summary>The smoothed value.</summary>
    public float Value { get; private set; }

    internal void Update(bool[] held, float dt)
    {
        var pos = AnyHeld(Positive, held);
        var neg = AnyHeld(Negative, held);
        Raw = pos == neg ? 0f : pos ? 1f : -1f;
        if (Raw == 0f)
        {
            Value = MathF.Abs(Value) <= Gravity * dt ? 0f : Value - MathF.Sign(Value) * Gravity * dt;
        }
        else
        {
            if (Snap && Value != 0f && MathF.Sign(Value) != MathF.Sign(Raw)) Value = 0f;
            Value = Math.Clamp(Value + Raw * Sensitivity * dt, -1f, 1f);
        }
        if (MathF.Abs(Value) < Dead) Value = 0f;
    }

    private static bool AnyHeld(KeyCode[] keys, bool[] held)
    {
        foreach (var k in keys)
            if (held[(int)k]) return true;
        return false;
    }

    internal void Reset()
    {
        Raw = 0f;
        Value = 0f;
    }
}
