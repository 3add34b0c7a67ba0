/*
 * Checks ray queries against a row of unit boxes that the constructor lays along +Z at height 1,
 * so the expected distances follow from their front faces. The boxes differ in layer and trigger
 * flag, which lets one ray tell the filters apart. xUnit creates a new instance, and so a new
 * scene, for each test case. Tests that move a collider run a step before casting at it, while
 * newly added colliders are queried with no step in between.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

public class RaycastTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public RaycastTests()
    {
        // Seen from z = 0 the front faces lie half a metre before the centres: Hidden at 1.5, Near
        // at 4.5, Mid at 9.5, Far at 14.5. The expected distances below depend on these positions.
        var near = scene.StaticBox("Near", new Vector3(0, 1, 5), Vector3.One, trigger: true);
        var mid = scene.StaticBox("Mid", new Vector3(0, 1, 10), Vector3.One);
        mid.layer = LayerMask.NameToLayer("Vehicle");
        scene.StaticBox("Far", new Vector3(0, 1, 15), Vector3.One);
        var ignored = scene.StaticBox("Hidden", new Vector3(0, 1, 2), Vector3.One);
        ignored.layer = LayerMask.NameToLayer("Ignore Raycast");
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The default mask leaves out Hidden's layer, so Near comes first at 4.5; ignoring triggers
    /// drops Near and leaves Mid. Mask 1 is layer 0 alone, where Near is an ignored trigger, so the
    /// ray passes Mid and reaches Far. Bit 9 is the Vehicle layer, which holds only Mid.
    /// </summary>
    [Theory]
    [InlineData(Motoca.Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Near", 4.5f)]
    [InlineData(Motoca.Engine.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Mid", 9.5f)]
    [InlineData(Motoca.Engine.Physics.AllLayers, QueryTriggerInteraction.Ignore, "Hidden", 1.5f)]
    [InlineData(1, QueryTriggerInteraction.Ignore, "Far", 14.5f)]
    [InlineData(1 << 9, QueryTriggerInteraction.Collide, "Mid", 9.5f)]
    public void Raycast_HitsTheNearestColliderOfTheMask(int mask, QueryTriggerInteraction triggers, string expected, float distance)
    {
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(0, 1, 0), Vec.forward, out var hit, 100f, mask, triggers));
        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(new Vector3(0, 1, distance), hit.point);
        Assert.Equal(-1f, hit.normal.Z, 3);
    }

    [Fact]
    public void Raycast_MissesBeyondMaxDistance_FromInsideACollider_AndWithAnEmptyMask()
    {
        // One metre ends short of the closest face, at 1.5; in the next cast the range is ample
        // but mask 0 selects no layer.
        Assert.False(Motoca.Engine.Physics.Raycast(new Vector3(0, 1, 0), Vec.forward, out _, 1f));
        Assert.False(Motoca.Engine.Physics.Raycast(new Vector3(0, 1, 0), Vec.forward, 100f, 0));
        // Starting inside "Mid" the ray does not report it, but finds "Far".
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(0, 1, 10), Vec.forward, out var hit, 100f));
        Assert.Equal("Far", hit.collider.gameObject.name);
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(0, 5, 0), Vec.down, out hit));
        Assert.Same(scene.Ground, hit.collider.gameObject);
        Assert.Equal(5f, hit.distance, 3);
    }

    [Fact]
    public void RaycastAll_ListsEveryHitNearestFirst()
    {
        var hits = Motoca.Engine.Physics.RaycastAll(new Vector3(0, 1, 0), Vec.forward, 100f, Motoca.Engine.Physics.AllLayers);
        Assert.Equal(new[] { "Hidden", "Near", "Mid", "Far" }, hits.Select(h => h.collider.gameObject.name));
    }

    [Fact]
    public void Raycast_SeesAColliderMovedByGameCode_AfterTheNextStep()
    {
        var far = GameObject.Find("Far");
        // The front face moves to 3 - 0.5 = 2.5, and the step lets the physics world take up the
        // new transform before the cast.
        far.transform.position = new Vector3(0, 1, 3);
        scene.Run(PhysicsScene.Step);
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(0, 1, 0), Vec.forward, out var hit, 100f, 1, QueryTriggerInteraction.Ignore));
        Assert.Equal("Far", hit.collider.gameObject.name);
        Assert.Equal(2.5f, hit.distance, 3);
    }

    [Fact]
    public void MeshCollider_IsTheBoxOfItsMesh()
    {
        var go = new GameObject("Kiosk");
        go.transform.position = new Vector3(20, 0, 0);
        // Centre 1.5 and height 3 span y 0 to 3; depth 4 spans z -2 to 2. The two casts below hit
        // the top and the -Z side.
        go.AddComponent<MeshFilter>().sharedMesh = new Mesh { bounds = new Bounds(new Vector3(0, 1.5f, 0), new Vector3(2, 3, 4)) };
        go.AddComponent<MeshCollider>();
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(20, 10, 0), Vec.down, out var top));
        Assert.Equal(3f, top.point.Y, 3);
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(20, 1, -10), Vec.forward, out var side));
        Assert.Equal(-2f, side.point.Z, 3);
    }

    [Fact]
    public void ChildCollider_MovedOnItsBody_IsHitWhereItIsNow()
    {
        var body = scene.DynamicBox("Cart", new Vector3(-20, 0.5f, 0), Vector3.One, mass: 50f);
        var arm = new GameObject("Arm");
        arm.transform.SetParent(body.transform, false);
        arm.AddComponent<SphereCollider>().radius = 0.25f;
        arm.transform.localPosition = new Vector3(0, 2f, 0);
        scene.Run(PhysicsScene.Step);
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(-20, 10, 0), Vec.down, out var hit));
        Assert.Same(arm, hit.collider.gameObject);
        Assert.Same(body, hit.rigidbody);
        // The sphere leaves the column above the cart, so a ray there must now reach the cart
        // itself, not the arm's former place.
        arm.transform.localPosition = new Vector3(0, 2f, 3f);
        scene.Run(PhysicsScene.Step);
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(-20, 10, 3f), Vec.down, out hit));
        Assert.Same(arm, hit.collider.gameObject);
        Assert.True(Motoca.Engine.Physics.Raycast(new Vector3(-20, 10, 0), Vec.down, out hit));
        Assert.Same(body.gameObject, hit.collider.gameObject);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Vehicle", 9)]
    [InlineData("NoSuchLayer", -1)]
    public void NameToLayer_ReadsTheLayerTable(string name, int layer)
    {
        // An unknown name gives layer -1 but an empty mask. The case is split because in C# 1 <<
        // -1 shifts by 31 and would give a set bit, not 0.
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(layer < 0 ? 0 : 1 << layer, LayerMask.GetMask(name));
    }
}
