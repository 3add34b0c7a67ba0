using System.Numerics;

namespace Motoca.Engine;

/// <summary>The nearest point found on the navigation mesh.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;

    /// <summary>The area mask of the point (1 = walkable).</summary>
    public int mask;

    public bool hit;
}
