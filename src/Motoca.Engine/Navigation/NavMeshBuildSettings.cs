namespace Motoca.Engine;

/// <summary>
/// How a navigation mesh is baked from the scene's static colliders (those with no rigid body). The ground is a
/// grid of square cells seen from above: a cell is walkable when the first static surface straight down through
/// its centre is no steeper than <see cref="maxSlope"/>, and stays clear of unwalkable cells by
/// <see cref="agentRadius"/>. Neighbouring cells join when their heights differ by no more than
/// <see cref="stepHeight"/> (more on slopes, by the slope over one cell). Roofs become islands of their own.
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
}
