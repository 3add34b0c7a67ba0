/*
 * Checks a trigger area that shows a panel while a rider stands in it. Spot builds the area and
 * Body builds tagged bodies; the tests move them by setting positions, and physics steps deliver
 * the enter and leave events. The result is read from ToDentro and the panel's active flag.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

public class OffCanvasTests : RiderFixture
{
    private OffCanvas spot;

    /// <summary>A 4 m trigger box at the origin with its panel, and the floor-free space around it.</summary>
    private void Spot() => spot = Build(() =>
    {
        var go = new GameObject("Restaurante");
        // Centred on the origin, the box reaches 2 m each way, so bodies at 0.5 are inside and
        // those at 20 are outside.
        go.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 4f);
        go.GetComponent<BoxCollider>().isTrigger = true;
        var off = go.AddComponent<OffCanvas>();
        off.Canvas1 = new GameObject("Painel");
        return off;
    });

    private GameObject Body(string tag, Vector3 at) => Build(() =>
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = at;
        go.AddComponent<CapsuleCollider>();
        var rb = go.AddComponent<Rigidbody>();
        // Kinematic, so gravity cannot pull the body out of the box between steps.
        rb.isKinematic = true;
        return go;
    });

    [Fact]
    public void ThePanelShowsWhileARiderIsInside_AndTheFirstToLeaveHidesItForBoth()
    {
        Spot();
        var a = Body(Tags.Player, new Vector3(20f, 0f, 0f));
        var b = Body(Tags.Player, new Vector3(-20f, 0f, 0f));
        Steps(3);
        Assert.False(spot.Canvas1.activeSelf);

        a.transform.position = new Vector3(0.5f, 0f, 0f);
        b.transform.position = new Vector3(-0.5f, 0f, 0f);
        Steps(3);
        Assert.True(spot.ToDentro);
        Assert.True(spot.Canvas1.activeSelf);

        // The second rider is still inside at -0.5, yet the panel hides: the state is one flag and
        // not a count.
        a.transform.position = new Vector3(20f, 0f, 0f);
        Steps(3);
        Assert.False(spot.ToDentro);
        Assert.False(spot.Canvas1.activeSelf);
    }

    [Fact]
    public void BodiesWithAnyOtherTag_ChangeNothing()
    {
        Spot();
        var rider = Body(Tags.Player, new Vector3(0f, 0f, 0f));
        var bike = Body(Tags.Bike, new Vector3(20f, 0f, 0f));
        Steps(3);
        Assert.True(spot.ToDentro);
        bike.transform.position = Vector3.Zero;
        Steps(3);
        bike.transform.position = new Vector3(20f, 0f, 0f);
        Steps(3);
        Assert.True(spot.ToDentro);
        Assert.True(spot.Canvas1.activeSelf);
        // Switching the rider off in place must count as leaving.
        rider.SetActive(false);
        Steps(2);
        Assert.False(spot.Canvas1.activeSelf);
    }
}
