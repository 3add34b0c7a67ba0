/*
 * Turns the trigger and collision callbacks of its object into strings in the order they arrive,
 * and keeps the Collision of each enter call so tests can look at velocities and contact points.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

/// <summary>Writes every contact call it gets as "object:Kind:other".</summary>
public class ContactLog : Behaviour
{
    public List<string> calls = new();
    public List<Collision> collisions = new();

    private void Note(string kind, Collider other) => calls.Add($"{gameObject.name}:{kind}:{other.gameObject.name}");

    protected internal override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected internal override void OnTriggerExit(Collider other) => Note("TriggerExit", other);

    protected internal override void OnCollisionEnter(Collision c)
    {
        collisions.Add(c);
        Note("CollisionEnter", c.collider);
    }

    protected internal override void OnCollisionExit(Collision c) => Note("CollisionExit", c.collider);

    /// <summary>
    /// The colons make the whole kind match: "TriggerEnter" is counted, a bare "Trigger" gives 0.
    /// </summary>
    public int Count(string kind) => calls.Count(c => c.Contains(":" + kind + ":"));
}
