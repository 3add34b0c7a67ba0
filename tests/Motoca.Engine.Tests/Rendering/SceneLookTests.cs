using Motoca.Engine;

namespace Motoca.Engine.Tests.Rendering;

public class SceneLookTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    private static Light MakeLight(LightType type, float intensity)
    {
        var light = new GameObject("light").AddComponent<Light>();
        light.type = type;
        light.intensity = intensity;
        return light;
    }

    [Fact]
    public void SceneLoad_StartsFromTheDefaultLook_AndKeepsWhatTheBuilderSet()
    {
        var night = Material.CreateSky("night", Color.black, Color.blue, Color.black);
        runtime.Scenes.Register("Night", _ => { RenderSettings.skybox = night; RenderSettings.fog = true; });
        runtime.Scenes.Register("Plain", _ => { });

        runtime.Scenes.LoadSceneNow("Night");
        Assert.Same(night, RenderSettings.skybox);
        Assert.Equal(Color.blue, RenderWorld.Of(runtime).Look.skyColors.horizon);

        runtime.Scenes.LoadSceneNow("Plain");
        Assert.Null(RenderSettings.skybox);
        Assert.False(RenderSettings.fog);
        Assert.Equal(SkyColors.Default, RenderWorld.Of(runtime).Look.skyColors);
    }

    [Fact]
    public void SkyColors_OfAPlainMaterial_CentreOnItsColour()
    {
        var sky = SkyColors.From(new Material(new Color(0.2f, 0.4f, 0.8f)));
        Assert.True(sky.top.b < 0.8f && sky.horizon.b > 0.8f, $"{sky}");
        Assert.Equal(1f, sky.ground.a);
    }

    [Fact]
    public void Sun_IsTheChosenDirectionalLight_ElseTheBrightestOne()
    {
        MakeLight(LightType.Point, 10f);
        var dim = MakeLight(LightType.Directional, 0.5f);
        var bright = MakeLight(LightType.Directional, 1.2f);
        var world = RenderWorld.Of(runtime);
        Assert.Same(bright, world.Sun);
        RenderSettings.sun = dim;
        Assert.Same(dim, world.Sun);
        dim.enabled = false;
        Assert.Same(bright, world.Sun);
    }

    [Fact]
    public void Ambient_ComesFromTheSky_UntilCodeSetsAFlatColour()
    {
        var look = RenderWorld.Of(runtime).Look;
        RenderSettings.skybox = Material.CreateSky("dia", new Color(0.3f, 0.5f, 0.9f), new Color(0.8f, 0.85f, 0.9f), Color.gray);
        var day = look.AmbientColors.fromAbove;
        RenderSettings.skybox = Material.CreateSky("noite", new Color(0.02f, 0.02f, 0.06f), new Color(0.08f, 0.08f, 0.15f), Color.black);
        var night = look.AmbientColors.fromAbove;
        Assert.True(night.r + night.g + night.b < (day.r + day.g + day.b) / 4f, $"night {night} is not much darker than day {day}");

        RenderSettings.ambientLight = new Color(0.2f, 0.2f, 0.2f);
        Assert.Equal(AmbientMode.Flat, RenderSettings.ambientMode);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f), look.AmbientColors.fromAbove);
        Assert.Equal(look.AmbientColors.fromAbove, look.AmbientColors.fromBelow);
    }
}
