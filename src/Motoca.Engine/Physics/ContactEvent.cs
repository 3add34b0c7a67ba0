using System.Numerics;

namespace Motoca.Engine;

/// <summary>One contact call waiting to be delivered to both sides.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(ContactKind kind, Collider a, Collider b, ContactPoint[]? pointsOnA = null, Vector3 velocityOfBRelativeToA = default)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.pointsOnA = pointsOnA;
        relativeVelocity = velocityOfBRelativeToA;
    }

    public readonly ContactKind kind;
    public readonly Collider a, b;
    /// <summary>Contact points seen from a (normals pointing towards a); null for triggers and ends.</summary>
    public readonly ContactPoint[]? pointsOnA;
    public readonly Vector3 relativeVelocity;
}
