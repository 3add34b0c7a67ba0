using System.Diagnostics.CodeAnalysis;

namespace Motoca.Engine;

/// <summary>
/// Base of game objects and components. A destroyed object compares equal to null and is false in a
/// condition, so game code can test a reference with <c>if (obj)</c> or <c>obj != null</c> after a destroy.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>A number unique for the run.</summary>
    public int instanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once the object has been destroyed (at the end of the frame Destroy was called in).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.isDestroyed;
        var bNull = b is null || b.isDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool([NotNullWhen(true)] EngineObject? o) => o is not null && !o.isDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && isDestroyed;

    public override int GetHashCode() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";
}
