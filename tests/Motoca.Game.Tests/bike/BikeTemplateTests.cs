/*
 * Checks what the bike template builds and how the mobile scene uses it. The first tests build a
 * bike inside the runtime and read its wiring and settings without running a frame; the scene test
 * loads everything, steps once and counts what is present. Each test gets its own runtime,
 * disposed afterwards, and starts with an empty log.
 */
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeTemplateTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    /// <summary>
    /// The log is static and outlives a test, so old lines would otherwise spoil the check for
    /// exceptions.
    /// </summary>
    public BikeTemplateTests() => Log.Clear();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Template_HasTheNodesTheBikeComponentsAreWiredTo()
    {
        var bike = runtime.Build(() => BikeTemplate.Build(new BikeTemplateOptions { name = "Teste" }));
        var s = bike.bikeSetting;

        Assert.Equal("Teste", bike.gameObject.name);
        Assert.Equal(Tags.Bike, bike.tag);
        Assert.NotNull(bike.GetComponent<Rigidbody>());
        Assert.Equal("MainBody", s.MainBody.name);
        // Steering and wheels are checked by ancestry, not by exact path, so nodes may be added in
        // between without breaking the test.
        Assert.True(s.bikeSteer.IsChildOf(s.MainBody));
        Assert.True(bike.bikeWheels.wheels.wheelFront.IsChildOf(bike.bikeWheels.wheels.AxleFront));
        Assert.True(bike.bikeWheels.wheels.wheelBack.IsChildOf(bike.bikeWheels.wheels.AxleBack));
        Assert.Equal("Freio", bike.Luz.Freio.name);
        Assert.NotNull(BikeTemplate.EventPoint(bike));
        Assert.NotNull(bike.Velocidade);
        Assert.Equal(Tags.Sair, GameObject.FindWithTag(Tags.Sair).tag);
        Assert.NotNull(bike.bikeParticles.brakeParticleTemplate.GetComponent<ParticleSystem>());
        Assert.NotNull(bike.bikeParticles.shiftParticle1);
        Assert.NotNull(bike.bikeParticles.shiftParticle2);
        Assert.Equal(3, s.cameraSwitchView.Count);
        Assert.Same(s.bikerMan, bike.transform.Find("MainBody/Piloto/Tronco"));
        // The order counts as well as the content: the sequences are compared element by element,
        // street first and dirt second.
        Assert.Equal(new[] { Tags.street, BikeSurfaces.Dirt }, s.hitGround.Select(h => h.tag));
    }

    [Fact]
    public void Template_TakesTuningAndWheelOverrides()
    {
        var bike = runtime.Build(() => BikeTemplate.Build(new BikeTemplateOptions
        {
            tuning = s => { s.bikePower = 200f; s.automaticGear = false; },
            wheels = w => w.Radius = 0.35f,
        }));

        Assert.Equal(200f, bike.bikeSetting.bikePower);
        Assert.False(bike.bikeSetting.automaticGear);
        Assert.Equal(0.35f, bike.bikeWheels.setting.Radius);
        // The tuning callback changes only what it names; shiftPower is not set above and keeps
        // its default of 150.
        Assert.Equal(150f, bike.bikeSetting.shiftPower);
    }

    [Fact]
    public void SceneMobile_HasTwoBikes_OneRidden_AndTheRidingSet()
    {
        // The scenes have to be registered with this runtime before one can be loaded by name.
        GameScenes.RegisterAll(runtime);
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        // One frame lets the loaded objects run, so an exception from their first update would be
        // in the log for the last check.
        runtime.Step(1f / 60f);

        // The name check below depends on the order of this search: the red and blue bikes must
        // come before other bikes with the same tag.
        var bikes = GameObject.FindGameObjectsWithTag(Tags.Bike).Select(b => b.GetComponent<BikeControl>()).ToArray();
        // Besides these two, the shop's display copy and the garage's bike stand parked.
        Assert.Equal(new[] { MobileBikes.RedBike, MobileBikes.BlueBike }, bikes.Take(2).Select(b => b.name));
        // This looks at the parked bikes too, so a second bike with activeControl set would fail
        // here.
        Assert.Single(bikes, b => b.activeControl);
        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Sair));
        Assert.NotNull(GameObject.FindWithTag(Tags.Motoqueiro));
        Assert.NotNull(GameObject.FindWithTag(Tags.MainCamera).GetComponent<Camera>());
        Assert.Contains(GameObject.FindObjectsOfType<Collider>(), c => c.CompareTag(BikeSurfaces.Dirt));
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Exception"));
    }
}
