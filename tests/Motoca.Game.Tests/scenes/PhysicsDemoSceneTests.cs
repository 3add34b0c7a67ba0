/*
 * Loads the physics demo scene and drives it with scripted keys and mouse, then checks where the
 * bike and the walker end up. The constructor runs the scene for one second before a test starts,
 * so positions are read from a scene already in motion. Each test sets input and then advances the
 * shared runtime, since input only has an effect while frames run.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.scenes;

public class PhysicsDemoSceneTests : IDisposable
{
    private readonly GameRuntime runtime = new();
    private readonly ScriptedInput input = new();

    public PhysicsDemoSceneTests()
    {
        Screen.SetSize(1280, 720);
        runtime.Input.Source = input;
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadSceneNow(PhysicsDemoScene.Name);
        runtime.RunFor(1f);
    }

    public void Dispose()
    {
        runtime.Dispose();
        Screen.ResetForTests();
    }

    [Fact]
    public void ArrowKeys_RideTheBikeForward_AndTurnIt()
    {
        var bike = GameObject.FindWithTag(Tags.Bike).transform;
        var start = bike.position;
        input.Hold(KeyCode.UpArrow);
        runtime.RunFor(3f);
        Assert.True(bike.position.Z - start.Z > 5f, $"rode to {bike.position}");
        input.Hold(KeyCode.LeftArrow);
        runtime.RunFor(1f);
        input.ReleaseAll();
        // Atan2(X, Z) reads 0 along +Z and goes negative towards -X, so a forward of (-0.5, 0,
        // 0.87) gives about -30 degrees, a left turn.
        var heading = MathF.Atan2(bike.forward.X, bike.forward.Z) * Mathf.Rad2Deg;
        Assert.True(heading < -10f, $"heading {heading}");
        Assert.True(Vec.Angle(bike.up, Vec.up) < 5f, "stays upright");
    }

    [Fact]
    public void AClickOnTheGround_SendsTheWalkerThere()
    {
        var walker = GameObject.Find("Boneco").GetComponent<NavMeshAgent>();
        var target = new Vector3(6f, 0f, 2f);
        var screen = Camera.main.WorldToScreenPoint(target);
        input.MousePosition = new Vector2(screen.X, screen.Y);
        input.SetMouseButton(0, true);
        // The button is down for exactly one frame, and the path must already exist after it.
        runtime.Step(1f / 60f);
        input.SetMouseButton(0, false);
        Assert.True(walker.hasPath, "the click gave the walker a path");
        Assert.True(runtime.RunUntil(() => !walker.hasPath, 60 * 15));
        var feet = walker.transform.position - new Vector3(0f, walker.baseOffset, 0f);
        Assert.True(Vector3.Distance(feet, target) < 0.3f, $"walker stopped at {feet}");
        Assert.Equal(target.X, GameObject.Find("Destino").transform.position.X, 1);
    }
}
