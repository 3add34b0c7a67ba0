namespace Motoca.Engine;

/// <summary>One value of the store with its type; a key holds exactly one.</summary>
internal readonly record struct StoredValue(ValueKind Kind, int Int, float Float, string Text)
{
    public static StoredValue Of(int value) => new(ValueKind.Int, value, 0f, "");

    public static StoredValue Of(float value) => new(ValueKind.Float, 0, value, "");

    public static StoredValue Of(string? value) => new(ValueKind.Text, 0, 0f, value ?? "");

    /// <summary>Same type and same value; NaN equals NaN so rewriting it is skipped too.</summary>
    public bool SameAs(StoredValue other) => Kind == other.Kind && Kind switch
    {
        ValueKind.Int => Int == other.Int,
        ValueKind.Float => Float.Equals(other.Float) && float.IsNegative(Float) == float.IsNegative(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
