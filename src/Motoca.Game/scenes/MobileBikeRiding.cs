using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The riding half of the bikes piece of "Scene-Mobile": the camera behaviour on the riding camera, the bike switch
/// across the bikes, and the dashboard and bike buttons on the riding canvas. (Each bike brings its own rider figure
/// and police lights, so a bike the shop spawns later has them too.)
/// </summary>
public static class MobileBikeRiding
{
    /// <summary>Layers the riding camera keeps a clear view through: every solid it could pass into.</summary>
    public const int LineOfSight = Physics.DefaultRaycastLayers;
    /// <summary>Near enough that a camera pulled in against a wall or a roof shows nothing of its inside.</summary>
    public const float NearClip = 0.05f;

    public static void Build(MobileSceneContext ctx)
    {
        var camera = CameraRig(ctx);
        var bikes = Switch(ctx, camera);
        var canvas = ctx.ridingCanvas.GetComponent<Canvas>();
        camera.BikeUI = RidingDashboardBuilder.Build(canvas);
        foreach (var bike in ctx.bikes) RidingDashboardBuilder.PlaceSpeedLabel(bike.GetComponent<BikeControl>());
        RidingButtonsBuilder.Build(canvas, camera, bikes);
    }

    // The camera places itself every frame, so it stands free in the world rather than riding on the bike.
    private static BikeCamera CameraRig(MobileSceneContext ctx)
    {
        var go = ctx.ridingCamera;
        go.transform.SetParent(null, true);
        var camera = go.AddComponent<BikeCamera>();
        camera.target = ctx.bike.transform;
        camera.lineOfSightMask = LineOfSight;
        go.GetComponent<Camera>().nearClipPlane = NearClip;
        return camera;
    }

    private static BikeSwitch Switch(MobileSceneContext ctx, BikeCamera camera)
    {
        var bikes = new GameObject("TrocaMoto").AddComponent<BikeSwitch>();
        bikes.Bikes = ctx.bikes.ToArray();
        bikes.MyCamera = camera.gameObject;
        return bikes;
    }
}
