using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The city the offline game is played in: streets, blocks, lamps and the look of the time of day. The jobs,
/// police, props and tutorial are placed by their own builders once the riders exist.
/// </summary>
public static class CityBuilder
{
    /// <summary>Walkable ground for the car and the pedestrians: streets, sidewalks and lots; no roof.</summary>
    public const float NavCeiling = 1f;

    public static void Build(MobileSceneContext ctx)
    {
        ctx.world = new GameObject("Mundo").transform;
        CityStreets.Build(ctx.world);
        CityBlocks.Build(ctx.world);
        var farol = CityLamps.Build(ctx.world);
        CityLook.Build(ctx.world, farol);
    }

    /// <summary>Bakes the streets' mesh, keeping only the ground connected to where the police car waits.</summary>
    public static void BakeNavigation()
    {
        var settings = new NavMeshBuildSettings { cellSize = 1f, agentRadius = 1.3f, maxHeight = NavCeiling, stepHeight = 0.3f };
        settings.keepRegionsAt.Add(CityLayout.PoliceStart);
        NavMesh.Build(settings);
    }
}
