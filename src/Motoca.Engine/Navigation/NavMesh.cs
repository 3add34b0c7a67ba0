using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The current runtime's navigation mesh: a walkable grid baked from the scene's static colliders (see
/// <see cref="NavMeshBuildSettings"/>; 1 m cells by default), searched with A*. Every walkable cell is area 0,
/// so area masks that include bit 1 (such as 1 or <see cref="AllAreas"/>) find it.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = ~0;

    /// <summary>Asks for a bake of the current scene's static colliders (done before the next frame or the first query).</summary>
    public static void Build() => Build(null);

    public static void Build(NavMeshBuildSettings? settings) =>
        (NavigationSystem.Current ?? throw new InvalidOperationException("NavMesh.Build needs a running GameRuntime."))
            .RequestBuild(settings);

    /// <summary>Drops the mesh.</summary>
    public static void RemoveAllNavMeshData() => NavigationSystem.Current?.Clear();

    /// <summary>The nearest point of the mesh within maxDistance of sourcePosition; false when there is none.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        return NavigationSystem.Current?.Sample(sourcePosition, maxDistance, areaMask, out hit) == true;
    }

    /// <summary>A path from source to target over the mesh; false when either end is off the mesh.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return NavigationSystem.Current?.CalculatePath(sourcePosition, targetPosition, areaMask, path) == true;
    }
}
