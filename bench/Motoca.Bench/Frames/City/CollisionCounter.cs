using Motoca.Engine;

namespace Motoca.Bench.Frames.City;

/// <summary>Counts the collisions that begin on the object it sits on (the ridden bike), to show the row had them.</summary>
internal sealed class CollisionCounter : Behaviour
{
    public int began;

    protected internal override void OnCollisionEnter(Collision collision) => began++;
}
