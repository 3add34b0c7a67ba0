using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public CameraTests() => Screen.SetSize(800, 600);

    public void Dispose()
    {
        runtime.Dispose();
        Screen.ResetForTests();
    }

    private Camera MakeCamera(string name, float depth = 0f, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { tag = tag };
        var cam = go.AddComponent<Camera>();
        cam.depth = depth;
        return cam;
    }

    [Fact]
    public void DrawingCamera_IsTheEnabledOneWithTheHighestDepth()
    {
        var low = MakeCamera("low", 0f);
        var high = MakeCamera("high", 5f);
        var world = RenderWorld.Of(runtime);
        Assert.Same(high, world.DrawingCamera);

        high.enabled = false;
        Assert.Same(low, world.DrawingCamera);
        low.gameObject.SetActive(false);
        Assert.Null(world.DrawingCamera);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void DrawingCamera_OfEqualDepths_IsTheOneEnabledLast()
    {
        var a = MakeCamera("a");
        var b = MakeCamera("b");
        Assert.Same(b, RenderWorld.Of(runtime).DrawingCamera);
        a.enabled = false;
        a.enabled = true;
        Assert.Same(a, RenderWorld.Of(runtime).DrawingCamera);
    }

    [Fact]
    public void Main_PrefersTheCameraTaggedMainCamera_ElseTheDrawingOne()
    {
        var tagged = MakeCamera("rig", 0f, "MainCamera");
        var top = MakeCamera("top", 9f);
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(top, Camera.main);
    }

    [Fact]
    public void WorldToScreenPoint_PutsRightToTheRight_UpUp_AndGivesTheDistance()
    {
        var cam = MakeCamera("cam");
        cam.transform.position = new Vector3(0, 0, -10);

        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(400f, centre.X, 3);
        Assert.Equal(300f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 3);

        var p = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        Assert.True(p.X > 400f && p.Y > 300f);
        // At the top edge of a 60° view, 10 units away, the half height is 10 × tan 30°.
        var top = cam.WorldToScreenPoint(new Vector3(0, 10f * MathF.Tan(MathF.PI / 6f), 0));
        Assert.Equal(600f, top.Y, 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 50f)]
    [InlineData(799f, 599f)]
    [InlineData(400f, 300f)]
    public void ScreenPointToRay_PassesThroughWhatWorldToScreenPointShows(float x, float y)
    {
        var cam = MakeCamera("cam");
        cam.transform.position = new Vector3(3, 2, 1);
        cam.transform.rotation = Quat.Euler(20, 40, 0);

        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        var back = cam.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.True(back.Z > cam.nearClipPlane);

        var seen = cam.ScreenToWorldPoint(new Vector3(x, y, 7f));
        Assert.Equal(7f, cam.WorldToScreenPoint(seen).Z, 3);
    }

    [Fact]
    public void Aspect_FollowsTheScreen()
    {
        var cam = MakeCamera("cam");
        Screen.SetSize(1000, 500);
        Assert.Equal(2f, cam.aspect, 4);
    }
}
