using System.Numerics;

namespace Motoca.Engine;

/// <summary>One contact call waiting to be delivered to both sides.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(ContactKind kind, Collider a, Collider b, in ContactPoints pointsOnA = default, Vector3 velocityOfBRelativeToA = default)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.pointsOnA = pointsOnA;
        relativeVelocity = velocityOfBRelativeToA;
    }

    public readonly ContactKind kind;
    public readonly Collider a, b;
    /// <summary>Contact points seen from a (normals pointing towards a); none for triggers and ends.</summary>
    public readonly ContactPoints pointsOnA;
    public readonly Vector3 relativeVelocity;
}
