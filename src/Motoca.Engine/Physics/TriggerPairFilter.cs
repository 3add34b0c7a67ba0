using Jitter2.Collision;

namespace Motoca.Engine;

/// <summary>
/// Drops pairs before Jitter2's narrow phase that must not push each other: those that involve a trigger
/// (triggers never push) and those of two bodies held together by a joint.
/// </summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    private readonly JointSet? joints;

    public TriggerPairFilter(JointSet? joints = null) => this.joints = joints;

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is ColliderShape { trigger: true } || b is ColliderShape { trigger: true }) return false;
        return joints is null || a is not ColliderShape sa || b is not ColliderShape sb ||
               !joints.KeepsApart(sa.RigidBody, sb.RigidBody);
    }
}
