using Jitter2.Collision;

namespace Motoca.Engine;

/// <summary>Drops pairs that involve a trigger before Jitter2's narrow phase: triggers never push.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !(a is ColliderShape { trigger: true } || b is ColliderShape { trigger: true });
}
