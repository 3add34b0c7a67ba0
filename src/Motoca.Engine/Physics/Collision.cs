using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// What a collision handler is told about the other side of a contact. A value: nothing is allocated per call,
/// and a copy kept by a handler does not change afterwards.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 relativeVelocity, in ContactPoints contacts)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other side's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other side's body object (the collider's own object when it is static).</summary>
    public GameObject gameObject => rigidbody is { } rb ? rb.gameObject : collider.gameObject;

    /// <summary>The other side's body transform (the collider's own when it is static).</summary>
    public Transform transform => gameObject.transform;

    /// <summary>Velocity of the other side relative to this one at the contact, when the contact began (m/s).</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>The contact points when the contact began (empty at the end of a contact).</summary>
    public ContactPoints contacts { get; }

    public int contactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];
}
