using System.Numerics;
using Motoca.Engine;
using Motoca.Game.Tests.bike;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.scenes;

/// <summary>
/// Nothing in a world may leave a gap a bike can get wedged in: every static solid either stands on the ground
/// or is high enough for a rider to pass under, and ramps are walls at their sides.
/// </summary>
public class WorldSolidsTests : RiderFixture
{
    /// <summary>Lowest underside a seated rider passes beneath.</summary>
    private const float Headroom = 2.2f;

    [Theory]
    [InlineData(14f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(16f, 90f)]
    [InlineData(25f, 210f)]
    public void ARamp_RisesFromItsFoot_AndItsSidesAreWallsDownToTheGround(float slope, float yaw)
    {
        var ramp = Build(() => RampBuilder.Build(null, "Rampa", new Vector3(3f, 0f, -2f), yaw, slope, Color.gray))
            .GetComponent<Collider>();
        var heading = Quat.Euler(0f, yaw, 0f);
        Vector3 At(float across, float along, float y) =>
            new Vector3(3f, 0f, -2f) + Vector3.Transform(new Vector3(across, 0f, along), heading) + new Vector3(0f, y, 0f);
        var rise = RampBuilder.Rise(slope);
        var run = RampBuilder.DefaultLength * MathF.Cos(slope * Mathf.Deg2Rad);

        Assert.Equal(0f, TopAt(ramp, At(0f, 0.05f, 0f)), 1);
        Assert.Equal(rise / 2f, TopAt(ramp, At(0f, run / 2f, 0f)), 1);
        Assert.Equal(rise, TopAt(ramp, At(0f, run - 0.05f, 0f)), 1);

        var side = Vector3.Transform(Vec.right, heading);
        foreach (var along in new[] { 0.3f, run / 2f, run - 0.3f })
        {
            var under = along / run * rise;
            for (var y = 0.05f; y < under; y += 0.25f)
            {
                var from = At(-RampBuilder.DefaultWidth / 2f - 2f, along, y);
                Assert.True(ramp.Raycast(new Ray(from, side), out var hit, 4f), $"open side at {along:0.0} m, height {y:0.00}");
                Assert.Equal(2f, hit.distance, 1);
            }
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(35f)]
    public void ABikeRiddenIntoARampsSide_StaysOutFromUnderIt(float speed)
    {
        using var rig = new BikeRig(o => o.controlMode = ControlMode.touch);
        var ramp = rig.runtime.Build(() => RampBuilder.Build(null, "Rampa", new Vector3(6f, 0f, -5.5f), 0f, 20f, Color.gray));
        rig.bike.transform.rotation = Quat.Euler(0f, 90f, 0f);
        rig.Settled();
        rig.Push(speed);
        rig.bike.accelFwd = 1f;

        var collider = ramp.GetComponent<Collider>();
        for (var step = 0; step < 150; step++)
        {
            rig.Steps();
            var up = new Ray(rig.bike.transform.position + new Vector3(0f, 0.1f, 0f), Vec.up);
            Assert.False(collider.Raycast(up, out _, 20f), $"the bike got under the ramp at {rig.bike.transform.position}");
        }
    }

    [Fact]
    public void EveryStaticSolidOfTheOfflineWorld_StandsOnTheGroundOrClearsARider()
    {
        Store.UseMemory();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(2);

        var gaps = new List<string>();
        foreach (var collider in GameObject.FindObjectsOfType<Collider>())
        {
            if (collider.isTrigger || collider is WheelCollider || collider.attachedRigidbody is not null) continue;
            var box = collider.bounds;
            if (box.min.Y >= Headroom || box.max.Y <= 0.15f) continue;
            var gap = GapUnder(collider, box);
            if (gap is { } at) gaps.Add($"{collider.gameObject.name} at {at}");
        }
        Assert.True(gaps.Count == 0, "open underneath: " + string.Join("; ", gaps));
    }

    [Fact]
    public void EveryDrawnPieceOfTheOfflineWorld_IsSeenByBothCamerasLineOfSight()
    {
        Store.UseMemory();
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(2);
        var riding = GameObject.FindObjectOfType<BikeCamera>();
        var onFoot = GameObject.FindObjectOfType<OrbitCamera>(includeInactive: true);

        var unseen = new List<string>();
        foreach (var renderer in GameObject.FindObjectsOfType<MeshRenderer>())
        {
            var box = renderer.bounds;
            if (Smallest(box.size) < 0.1f || OnABodyOfItsOwn(renderer.transform)) continue;
            if (!SeenFromAbove(renderer.transform, box, riding.lineOfSightMask)) unseen.Add(renderer.gameObject.name + " (moto)");
            if (!SeenFromAbove(renderer.transform, box, onFoot.collisionLayers)) unseen.Add(renderer.gameObject.name + " (a pé)");
        }
        Assert.True(unseen.Count == 0, "a camera passes through: " + string.Join("; ", unseen.Distinct()));
        Assert.True(riding.GetComponent<Camera>().nearClipPlane <= 0.1f);
        Assert.True(onFoot.GetComponent<Camera>().nearClipPlane <= 0.1f);
    }

    private static float Smallest(Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    // Bikes and riders are followed by the cameras, not looked through.
    private static bool OnABodyOfItsOwn(Transform t)
    {
        for (; t is not null; t = t.parent)
            if (t.CompareTag(Tags.Bike) || t.CompareTag(Tags.Player)) return true;
        return false;
    }

    // A ray down onto the piece's middle must meet a collider on the piece itself or on the prop it belongs to.
    private static bool SeenFromAbove(Transform piece, Bounds box, int mask)
    {
        var from = new Vector3(box.center.X, box.max.Y + 5f, box.center.Z);
        var hits = Physics.RaycastAll(from, Vec.down, box.max.Y + 5f - box.center.Y + 0.01f, mask, QueryTriggerInteraction.Ignore);
        return hits.Any(h => IsOrHolds(h.collider.transform, piece));
    }

    private static bool IsOrHolds(Transform holder, Transform piece)
    {
        if (holder == piece) return true;
        // A prop's own root counts; the world's root, which holds everything, does not.
        for (var t = piece.parent; t is not null && t.parent is not null; t = t.parent)
            if (t == holder) return true;
        return false;
    }

    /// <summary>Height of the collider's top surface above a point, from a ray straight down.</summary>
    private static float TopAt(Collider collider, Vector3 ground)
    {
        Assert.True(collider.Raycast(new Ray(ground + new Vector3(0f, 30f, 0f), Vec.down), out var hit, 40f));
        return hit.point.Y;
    }

    // Looks straight up from just above the ground across the footprint: a solid that reaches the ground holds the
    // ray's start inside it and is never hit; one with space beneath is hit from below, low enough to wedge a bike.
    private static Vector3? GapUnder(Collider collider, Bounds box)
    {
        const int n = 8;
        for (var i = 0; i <= n; i++)
            for (var j = 0; j <= n; j++)
            {
                var x = box.min.X + (box.max.X - box.min.X) * (0.05f + 0.9f * i / n);
                var z = box.min.Z + (box.max.Z - box.min.Z) * (0.05f + 0.9f * j / n);
                var start = new Vector3(x, 0.05f, z);
                if (collider.Raycast(new Ray(start, Vec.up), out var hit, Headroom)) return hit.point;
            }
        return null;
    }
}
