using System.Numerics;

namespace Motoca.Engine;

/// <summary>What a ray cast hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    /// <summary>The rigid body the hit collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The hit body's transform, or the collider's when it is static.</summary>
    public readonly Transform? transform => rigidbody is { } rb ? rb.transform : collider?.transform;
}
