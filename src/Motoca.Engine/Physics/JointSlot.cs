using Jitter2.Dynamics.Constraints;

namespace Motoca.Engine;

/// <summary>The Jitter2 constraint a joint holds now, and the two bodies it was made between.</summary>
internal sealed class JointSlot
{
    public required CharacterJoint joint;
    public required BallSocket constraint;
    public required DynamicBody own, other;
    public bool ignoresContacts;

    public DynamicBody Other(DynamicBody one) => ReferenceEquals(one, own) ? other : own;

    public bool Holds(DynamicBody a, DynamicBody b) =>
        constraint is { IsValid: true } && ReferenceEquals(own, a) && ReferenceEquals(other, b);
}
