using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// How a navigation mesh is baked from the scene's static colliders (those with no rigid body). The ground is a
/// grid of square cells seen from above: a cell is walkable when the first static surface straight down through
/// its centre is no steeper than <see cref="maxSlope"/>, and stays clear of unwalkable cells by
/// <see cref="agentRadius"/>. Neighbouring cells join when their heights differ by no more than
/// <see cref="stepHeight"/> (more on slopes, by the slope over one cell). Connected cells form regions; a roof is
/// a region of its own, which <see cref="maxHeight"/> or <see cref="keepRegionsAt"/> leave out of the mesh.
/// </summary>
public sealed class NavMeshBuildSettings
{
    /// <summary>Cell edge in metres (1 m by default: a 500 m × 500 m city is 250,000 cells).</summary>
    public float cellSize = 1f;

    public float agentRadius = 0.5f;

    /// <summary>Steepest walkable surface, degrees.</summary>
    public float maxSlope = 45f;

    /// <summary>Highest step between flat neighbouring cells, metres.</summary>
    public float stepHeight = 0.4f;

    /// <summary>Layers whose static colliders are baked (all by default).</summary>
    public int layerMask = ~0;

    /// <summary>The area to bake; the box around every static collider when left empty.</summary>
    public Bounds? bounds;

    /// <summary>Ground higher than this (metres) is not walkable: roofs stay out of a street mesh.</summary>
    public float? maxHeight;

    /// <summary>When not empty, only the regions under (or nearest to, within 5 m) these points are kept.</summary>
    public List<Vector3> keepRegionsAt = new();
}
