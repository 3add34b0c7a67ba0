using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>A bike that went over onto its back with the rider still seated, and the reset key that rights it.</summary>
public class BikeFlipTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABikeOnItsBack_NeverDrawsTheSeatedRiderInTheGround_AndTheResetKeyRightsIt(bool bikeUpdatesFirst)
    {
        using var rig = new BikeRig(o => o.controlMode = ControlMode.touch);
        rig.runtime.Build(() =>
        {
            var go = new GameObject("CameraMoto");
            go.AddComponent<Camera>();
            var camera = go.AddComponent<BikeCamera>();
            camera.target = rig.bike.transform;
            camera.BikeUI = RidingDashboardBuilder.Build(Ui.Canvas("CanvasMoto"));
            return camera;
        });
        // A bike the shop spawns after the camera runs its frame after the camera's; both orders must work.
        if (!bikeUpdatesFirst)
            foreach (var behaviour in rig.bike.GetComponentsInChildren<Behaviour>())
            {
                behaviour.enabled = false;
                behaviour.enabled = true;
            }
        rig.Settled();

        rig.body.rotation = Quat.Euler(0f, 30f, 180f);
        rig.body.position = new Vector3(0f, 0.45f, 0f);
        for (var frame = 0; frame < 90; frame++)
        {
            rig.Frames();
            AssertNothingDrawnInTheGround(rig.bike);
        }
        Assert.True(rig.bike.transform.up.Y < -0.9f, "the bike should still lie on its back");

        rig.input.Hold(KeyCode.G);
        rig.Frames();
        rig.input.Release(KeyCode.G);
        // The reset turns the bike where it lies and throws it up: once it has landed, the rider sits above ground.
        rig.Frames(90);
        for (var frame = 0; frame < 30; frame++)
        {
            rig.Frames();
            AssertNothingDrawnInTheGround(rig.bike);
        }
        Assert.True(rig.bike.transform.up.Y > 0.95f, $"not righted: up {rig.bike.transform.up}");
        Assert.True(rig.front.isGrounded && rig.back.isGrounded, "not back on its wheels");
        var figure = rig.bike.GetComponentInChildren<RiderFigure>();
        Assert.All(figure.GetComponentsInChildren<Renderer>(), part => Assert.True(part.enabled, part.gameObject.name + " hidden"));
    }

    private static void AssertNothingDrawnInTheGround(BikeControl bike)
    {
        var figure = bike.GetComponentInChildren<RiderFigure>();
        foreach (var part in figure.GetComponentsInChildren<Renderer>())
            if (part.enabled && part.gameObject.activeInHierarchy)
                Assert.True(part.bounds.center.Y > 0f, $"{part.gameObject.name} drawn at {part.bounds.center} inside the ground");
    }
}
