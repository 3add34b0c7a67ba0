using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Centre and inertia of a body made of solid colliders, each weighing in by its volume. Triggers weigh
/// nothing. A body with no solid collider gets the inertia of a ball of 0.5 m radius.
/// </summary>
internal static class MassProperties
{
    public static (Vector3 centre, Sym3 inertia) Of(List<Collider> colliders, float mass)
    {
        var volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in colliders)
        {
            var slot = c.Registered;
            if (slot.builtAsTrigger) continue;
            var v = slot.description.Volume;
            volume += v;
            weighted += slot.offset * v;
        }
        if (volume <= 0f) return (Vector3.Zero, Sym3.Diagonal(new Vector3(0.1f * mass)));

        var centre = weighted / volume;
        var inertia = default(Sym3);
        foreach (var c in colliders)
        {
            var slot = c.Registered;
            if (slot.builtAsTrigger) continue;
            var m = mass * slot.description.Volume / volume;
            var own = Sym3.Diagonal(slot.description.UnitInertia * m).Rotated(slot.offsetRotation * slot.description.rotation);
            inertia = inertia + own + Sym3.PointMass(m, slot.offset - centre);
        }
        return (centre, inertia);
    }
}
