namespace Motoca.Engine;

/// <summary>Two colliders in a fixed order (lower instance id first), so a pair found from either side is one key.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider x, Collider y)
    {
        if (x.instanceId <= y.instanceId) { a = x; b = y; }
        else { a = y; b = x; }
    }

    public readonly Collider a, b;

    public bool Involves(Collider c) => ReferenceEquals(a, c) || ReferenceEquals(b, c);

    public bool Equals(ColliderPair o) => ReferenceEquals(a, o.a) && ReferenceEquals(b, o.b);
    public override bool Equals(object? obj) => obj is ColliderPair o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(a.instanceId, b.instanceId);
}
