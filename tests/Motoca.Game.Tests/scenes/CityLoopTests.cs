/*
 * Plays one long story through the real city and checks that its systems hand over to each other:
 * job, delivery, money, boost, police, arrest, menu and a second visit. The constructor clears
 * values shared across the class and fixes the random seed, and Dispose clears them again. Press
 * sends keys and Teleport replaces long rides, while physics steps let triggers and the chase run.
 * The stages depend on each other, so their order cannot be changed.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.Rider;

namespace Motoca.Game.Tests.scenes;

/// <summary>The whole offline loop, scripted in the real city: a job, a delivery, a boost, a chase, an arrest, the menu.</summary>
public class CityLoopTests : RiderFixture
{
    public CityLoopTests()
    {
        Store.UseMemory();
        DinheiroCarteira.ResetForTests();
        Ativar.ResetForTests();
        // A fixed seed makes random choices, such as the destination, repeat from run to run.
        runtime.Random.InitState(17);
        GameScenes.RegisterAll(runtime);
    }

    public override void Dispose()
    {
        base.Dispose();
        DinheiroCarteira.ResetForTests();
        Ativar.ResetForTests();
    }

    private static BikeControl Ridden => GameObject.FindObjectsOfType<BikeControl>().Single(b => b.activeControl);

    private void Press(KeyCode key)
    {
        input.Hold(key);
        Steps(3);
        input.Release(key);
        Steps(3);
    }

    private void Teleport(BikeControl bike, Vector3 at)
    {
        var body = bike.GetComponent<Rigidbody>();
        // Both velocities are cleared, or the bike would carry its old motion on from the new
        // place.
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        // The given point is taken at road level. The bike's origin goes its own height above
        // that, plus 5 cm of clearance.
        bike.transform.position = at + new Vector3(0f, BikeModel.OriginHeight + 0.05f, 0f);
        bike.transform.rotation = Quaternion.Identity;
    }

    [Fact]
    public void AJob_ADelivery_ABoost_AChaseAndAnArrest_ThenTheMenu_AndTheNextVisitStartsWithoutPolice()
    {
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(30);
        var rider = GameObject.FindWithTag(Tags.Player);
        Assert.True(Vector3.Distance(rider.transform.position, GameObject.FindWithTag(Tags.Spaw).transform.position) < 0.5f);

        rider.transform.position = CityJobs.JobSpot + new Vector3(0f, 0.1f, -2f);
        Steps(5);
        var jobs = rider.GetComponent<Destinos>();
        Assert.True(jobs.btn_pos.activeSelf);
        Press(KeyCode.T);
        // Single also proves that the job lit exactly one destination.
        var shown = jobs.destino.Single(d => d.activeSelf);
        Assert.True(GameObject.FindWithTag(Tags.Mochila).activeSelf);
        Assert.NotNull(shown.GetComponent<HudMarker>());

        GameObject.FindObjectOfType<Enter>().EntrarMoto();
        Steps(3);
        var bike = Ridden;
        // Subtracting the destination's own Y drops the target to ground level, which Teleport
        // expects.
        Teleport(bike, shown.transform.position - new Vector3(0f, shown.transform.position.Y, 0f));
        Steps(10);
        Assert.False(shown.activeSelf);
        Assert.Equal(200, DinheiroCarteira.dinheiro.money);
        // The reward must be in the saved store as well as the live wallet, because the menu later
        // reads the store.
        Assert.Equal(200, Store.GetInt(ChavesSalvas.money));

        var police = GameObject.FindObjectOfType<Policia>(includeInactive: true);
        Assert.False(police.gameObject.activeSelf);
        // Set before the teleport, so the bike is already boosting when it enters the zone. It is
        // cleared once the police have been called.
        bike.shift = true;
        Teleport(bike, CityPolice.BoostZones[0].at);
        Steps(5);
        var boostedAt = runtime.TimeState.time;
        Assert.Equal(1, Ativar.codi);
        Assert.True(police.gameObject.activeSelf);
        bike.shift = false;

        var parkedAt = new Vector3(CityLayout.StreetLine(-1), 0f, 30f);
        Teleport(bike, parkedAt);
        var nav = NavigationSystem.Of(runtime);
        // The region the car starts in is remembered, so the chase can be held to the same
        // connected part of the mesh.
        var streets = nav.RegionAt(police.transform.position);
        Assert.NotEqual(0, streets);
        var arrested = runtime.RunUntil(() =>
        {
            // These checks run whenever the condition is tested, so a car that climbs or leaves
            // the streets fails during the chase, not after it.
            var p = police.transform.position;
            Assert.True(p.Y < 0.5f, $"the car climbed to {p}");
            Assert.Equal(streets, nav.RegionAt(p));
            return police.Preso.activeSelf;
        }, 6000, PhysicsStep);
        Assert.True(arrested, $"car at {police.transform.position}, bike at {bike.transform.position}");
        Assert.True(Log.Contains("Perdeu"));

        police.Preso.GetComponentInChildren<Descontar>().GetComponent<Button>().onClick.Invoke();
        Steps(3);
        Assert.Equal(SceneNames.MENU, runtime.Scenes.activeSceneName);
        Assert.Equal(400, Store.GetInt(ChavesSalvas.money));

        // Waits out what is left of the police call plus one second. If 10 s have passed since the
        // boost, that is ChamadaSegundos minus 9. The clock keeps running across scene loads.
        Seconds(Atrair.ChamadaSegundos + 1f - (runtime.TimeState.time - boostedAt));
        Assert.True(runtime.Scenes.LoadSceneNow(SceneNames.SceneMobile));
        Steps(10);
        Assert.Equal(0, Ativar.codi);
        Assert.False(GameObject.FindObjectOfType<Policia>(includeInactive: true).gameObject.activeSelf);
        Assert.Equal(400, DinheiroCarteira.dinheiro.money);
    }
}
