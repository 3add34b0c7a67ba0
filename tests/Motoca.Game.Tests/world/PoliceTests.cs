/*
 * Covers the police alert from call to arrest. Boosting through a trigger zone sets the static
 * Ativar.codi to 1, an Ativar component shows or hides the car to match, and the car then drives
 * to the ridden bike and arrests on contact. Street builds that scene and has to run before the
 * zone, bike or car is used. The static alert value outlives a scene, and its countdown runs on
 * the simulated time that Steps and Seconds advance.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.World;

public class PoliceTests : WorldFixture
{
    private GameObject pulica, panel, music;
    private Policia car;
    private BikeControl ridden, parked;

    /// <summary>Flat asphalt, a ridden bike and a parked one, the police car 30 m behind, shown and hidden by the alert.</summary>
    private void Street(Vector3? carAt = null)
    {
        Wallet();
        Build(() =>
        {
            MobileGround.Slab(null, "Asfalto", Vector3.Zero, 0f, new Vector3(120f, 1f, 120f), Color.gray, Tags.street);
            // Both bikes come from the same template, and the active-control flag is what makes
            // one of them ridden.
            parked = Bike("Parada", new Vector3(8f, 0f, 0f), false);
            ridden = Bike("Pilotada", Vector3.Zero, true);
            panel = new GameObject("Preso");
            panel.SetActive(false);
            music = new GameObject("Musica");
            car = CarroDePolicia.Build(carAt ?? new Vector3(0f, 0f, -30f));
            car.Preso = panel;
            car.Musica = music;
            pulica = car.gameObject;
            new GameObject("Ativar").AddComponent<Ativar>().Pulica = pulica;
            return 0;
        });
        // The mesh is built after the slab and before the first steps, so the car has a surface to
        // find its way on when it starts.
        NavMesh.Build(new NavMeshBuildSettings { agentRadius = 1.3f, maxHeight = 1f });
        Steps(2);
    }

    private static BikeControl Bike(string name, Vector3 at, bool active)
    {
        var bike = BikeTemplate.Build(new BikeTemplateOptions { name = name, activeControl = active, exitButton = false });
        bike.controlMode = ControlMode.touch;
        // The position passed in is a ground point; the bike's origin sits higher, with 0.05 to
        // spare above it.
        bike.transform.position = at + new Vector3(0f, BikeModel.OriginHeight + 0.05f, 0f);
        return bike;
    }

    /// <summary>The ridden bike boosts, then the zone is moved onto it.</summary>
    private void BoostInto(GameObject zone)
    {
        // The boost is set and stepped first, so it is already on at the moment of entry.
        ridden.shift = true;
        Steps(2);
        zone.transform.position = ridden.transform.position;
        Steps(2);
    }

    /// <summary>
    /// The zone is moved onto the bike instead of the bike being ridden into it. The kinematic body
    /// lets it be placed by hand without gravity or contacts shifting it.
    /// </summary>
    private GameObject Zone(Vector3 at) => Build(() =>
    {
        var zone = new GameObject("Atrair");
        zone.transform.position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 4f, 6f);
        box.isTrigger = true;
        zone.AddComponent<Rigidbody>().isKinematic = true;
        zone.AddComponent<Atrair>();
        return zone;
    });

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void BoostingThroughAZone_CallsThePoliceOut_FromTheNextFrame(bool boosting, bool out_)
    {
        Street();
        // Starts 40 m away, so the first steps show the police hidden while nothing has entered
        // the zone.
        var zone = Zone(new Vector3(0f, 0f, 40f));
        Steps(2);
        Assert.False(pulica.activeSelf);
        ridden.shift = boosting;
        zone.transform.position = ridden.transform.position;
        Steps(3);
        Assert.Equal(out_ ? 1 : 0, Ativar.codi);
        Assert.Equal(out_, pulica.activeSelf);
    }

    [Fact]
    public void EachBoostingEntry_HasItsOwn150Seconds_AndTheFirstToRunOutCallsThePoliceOff()
    {
        Street();
        var zone = Zone(new Vector3(0f, 0f, 40f));
        BoostInto(zone);
        var first = runtime.TimeState.time;
        Assert.Equal(1, Ativar.codi);
        // Moved away so that coming back counts as a second entry.
        zone.transform.position = new Vector3(0f, 0f, 40f);
        Seconds(100f);
        zone.transform.position = ridden.transform.position;
        Steps(2);
        // Advances to 145 s after the first entry by subtracting the time already spent, leaving
        // roughly 45 s to run.
        Seconds(145f - (runtime.TimeState.time - first));
        Assert.Equal(1, Ativar.codi);
        // Now about 155 s after the first entry, past its 150, while the second has run for only
        // about 55. The alert ends all the same, so a later entry does not extend it.
        Seconds(10f);
        Assert.Equal(0, Ativar.codi);
        Assert.False(pulica.activeSelf);
    }

    [Fact]
    public void TheAlertRunsOutOnTime_EvenWhenTheSceneThatCalledItHasGone()
    {
        Street();
        var zone = Zone(new Vector3(0f, 0f, 40f));
        BoostInto(zone);
        Assert.Equal(1, Ativar.codi);
        runtime.Scenes.Register("Vazia", _ => { });
        // Replaces the scene that started the countdown. The 160 s pass in an empty one, so the
        // countdown cannot depend on the old scene's objects.
        runtime.Scenes.LoadSceneNow("Vazia");
        Seconds(160f);
        Street();
        Steps(2);
        Assert.Equal(0, Ativar.codi);
        Assert.False(pulica.activeSelf);
    }

    [Fact]
    public void ThePoliceCar_DrivesToTheRiddenBike_AndArrestsOnContact()
    {
        Street();
        // Sets the alert directly, leaving the zone out of this test.
        Ativar.codi = 1;
        Steps(1);
        var wheel = car.RodaD.transform.localEulerAngles.X;
        Steps(1);
        // One step turns the wheel by 15 degrees. The first step above is needed to have the car
        // out and running.
        Assert.Equal(15f, car.RodaD.transform.localEulerAngles.X - wheel, 2);
        var arrested = runtime.RunUntil(() => panel.activeSelf, 500, PhysicsStep);
        Assert.True(arrested, $"car at {car.transform.position}");
        Assert.True(Log.Contains("Perdeu"));
        Assert.False(music.activeSelf);
        // An arrest also switches off the car's collider, its sound and the music, not just the
        // panel on.
        Assert.False(car.Geral.GetComponent<Collider>().enabled);
        Assert.Equal(0f, car.Geral.GetComponent<AudioSource>().volume);
        Assert.Same(ridden.gameObject, car.Player);
    }

    [Fact]
    public void TouchingAParkedBike_IsNoArrest()
    {
        Street(carAt: new Vector3(8f, 0f, -30f));
        Ativar.codi = 1;
        Steps(2);
        // Placed 2.5 m behind the parked bike, with the origin height taken off again to bring the
        // car down to the ground.
        car.transform.position = parked.transform.position + new Vector3(0f, -BikeModel.OriginHeight, -2.5f);
        Steps(10);
        Assert.False(panel.activeSelf);
        Assert.False(Log.Contains("Perdeu"));
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void OnlyAlertValuesZeroAndOne_ChangeThePoliceObject(int codi, int wasShown)
    {
        Street();
        Ativar.codi = codi;
        // The row with 7 passes 7 as wasShown too, so the second condition is what shows the
        // object there. The other rows start in the opposite state from the one expected.
        pulica.SetActive(wasShown == 1 || codi == 7);
        Steps(2);
        Assert.Equal(codi == 7 || codi == 1, pulica.activeSelf);
    }

    [Fact]
    public void FindPulica_ShowsThePoliceForAMomentAtTheStart()
    {
        var police = Build(() => new GameObject("Pulica"));
        // Hidden first, so being active after one step is the component's doing; two steps later
        // it must be hidden again.
        police.SetActive(false);
        Build(() => new GameObject("FindPulica").AddComponent<FindPulica>()).Pulica = police;
        Steps(1);
        Assert.True(police.activeSelf);
        Steps(2);
        Assert.False(police.activeSelf);
    }

    [Fact]
    public void TheArrestButton_Credits200AndLoadsTheMenu_OrRefusesWhenTheMenuCannotLoad()
    {
        Wallet();
        var button = Build(() => new GameObject("Descontar").AddComponent<Descontar>());
        Steps(2);
        // No menu scene is registered yet, so both presses must log a refusal and pay nothing.
        button.DescontarPreso();
        button.DescontarPreso();
        Assert.Equal(0, wallet.money);
        Assert.True(Log.Contains("nao existe"));

        var menuLoaded = false;
        runtime.Scenes.Register(SceneNames.MENU, _ => menuLoaded = true);
        button.DescontarPreso();
        // Read before any step: the credit is stored during the press, while the menu is checked
        // two steps later. The total of 200 also confirms that the refused presses left nothing
        // behind.
        Assert.Equal(200, Store.GetInt(ChavesSalvas.money));
        Steps(2);
        Assert.True(menuLoaded);
    }
}
