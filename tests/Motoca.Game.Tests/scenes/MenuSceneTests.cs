using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.scenes;

public class MenuSceneTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public MenuSceneTests()
    {
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.LoadSceneNow(GameScenes.FirstScene);
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Menu_HasACameraThatSeesTheTurningBoxAboveTheGround()
    {
        var world = RenderWorld.Of(runtime);
        var box = GameObject.Find("Caixa");
        var ground = GameObject.Find("Chao");
        Assert.NotNull(ground);
        Assert.Same(Camera.main, world.DrawingCamera);
        Assert.NotNull(world.Sun);

        var seen = Camera.main.WorldToViewportPoint(box.transform.position);
        Assert.InRange(seen.X, 0.2f, 0.8f);
        Assert.InRange(seen.Y, 0.2f, 0.8f);
        Assert.True(box.GetComponent<MeshRenderer>().bounds.min.Y >= ground.transform.position.Y);
    }

    [Fact]
    public void Menu_BoxTurnsSlowly_AtTheSameSpeedWhateverTheFrameRate()
    {
        var box = GameObject.Find("Caixa").transform;
        var start = box.eulerAngles.Y;
        runtime.RunFor(1f, 1f / 30f);
        var at30 = Mathf.DeltaAngle(start, box.eulerAngles.Y);
        runtime.RunFor(1f, 1f / 120f);
        var at120 = Mathf.DeltaAngle(start, box.eulerAngles.Y) - at30;
        Assert.InRange(at30, 10f, 60f);
        Assert.Equal(at30, at120, 0);
    }

    [Fact]
    public void EveryRegisteredScene_BuildsWithoutItsBuilderThrowing()
    {
        Log.Clear();
        foreach (var name in runtime.Scenes.Names.ToArray())
        {
            Assert.True(runtime.Scenes.LoadSceneNow(name));
            runtime.Step(1f / 60f);
        }
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Building scene", StringComparison.Ordinal));
    }
}
