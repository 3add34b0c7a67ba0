/*
 * Checks the orbit camera: where it stands at the start, which drags turn it and how a wall
 * shortens its distance. Scripted mouse input is plugged into the physics scene's runtime, and
 * each test alternates between changing the input and running the scene for a few hundredths of a
 * second. Dispose also resets the static screen size.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Engine.Tests.Kits;

public class OrbitCameraTests : IDisposable
{
    private readonly PhysicsScene scene = new();
    private readonly ScriptedInput input = new();
    private readonly Transform target;
    private readonly OrbitCamera orbit;

    public OrbitCameraTests()
    {
        Screen.SetSize(1280, 720);
        scene.Runtime.Input.Source = input;
        target = new GameObject("Target").transform;
        // The target faces +X, so behind it means negative X, and the camera's starting yaw is 90.
        target.rotation = Quat.Euler(0f, 90f, 0f);
        var cam = new GameObject("Camera");
        cam.AddComponent<Camera>();
        // Switched off while the component is added, so that target and pitch are set before
        // OrbitCamera is first enabled.
        cam.SetActive(false);
        orbit = cam.AddComponent<OrbitCamera>();
        orbit.target = target;
        orbit.pitch = 0f;
        cam.SetActive(true);
    }

    public void Dispose()
    {
        scene.Dispose();
        Screen.ResetForTests();
    }

    private Vector3 CameraAt => orbit.transform.position;

    [Fact]
    public void SwitchedOn_ItStandsBehindTheTarget_AtItsDistance_LookingAtIt()
    {
        scene.Run(0.1f);
        Assert.Equal(-4.5f, CameraAt.X, 2);
        Assert.Equal(1.5f, CameraAt.Y, 2);
        Assert.True(Vector3.Dot(orbit.transform.forward, Vector3.UnitX) > 0.999f);
    }

    [Theory]
    [InlineData(1, 100f)]
    [InlineData(0, 900f)]
    public void DraggingTheRightButtonAnywhere_OrTheLeftOnTheRightHalf_TurnsIt(int button, float startX)
    {
        scene.Run(0.1f);
        input.MousePosition = new Vector2(startX, 300f);
        input.SetMouseButton(button, true);
        // Runs with the button down before the pointer moves, so the press is seen at startX and
        // the drag is measured from there.
        scene.Run(0.04f);
        input.MousePosition = new Vector2(startX + 360f, 300f);
        scene.Run(0.04f);
        input.SetMouseButton(button, false);
        scene.Run(0.04f);
        // 360 pixels turn the yaw from 90 to 180, a quarter of a degree per pixel.
        Assert.Equal(180f, orbit.yaw, 1);
    }

    [Fact]
    public void DraggingTheLeftButtonFromTheLeftHalf_LeavesItAlone()
    {
        scene.Run(0.1f);
        input.MousePosition = new Vector2(200f, 300f);
        input.SetMouseButton(0, true);
        scene.Run(0.04f);
        // Both ends of the drag are left of the middle at 640. It also moves vertically, so pitch
        // is checked along with yaw.
        input.MousePosition = new Vector2(560f, 100f);
        scene.Run(0.04f);
        Assert.Equal(90f, orbit.yaw, 1);
        Assert.Equal(0f, orbit.pitch, 1);
    }

    [Fact]
    public void AWallBehindTheTarget_PullsTheCameraIn()
    {
        // The wall is 0.5 thick around X = -3, so its near face is at -2.75, between the target
        // and the usual place at -4.5.
        scene.StaticBox("Wall", new Vector3(-3f, 1.5f, 0f), new Vector3(0.5f, 3f, 6f));
        scene.Run(0.1f);
        Assert.InRange(CameraAt.X, -2.8f, -2.2f);
    }
}
