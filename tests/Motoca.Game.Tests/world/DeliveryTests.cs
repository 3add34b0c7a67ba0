/*
 * Follows a delivery job from the button at the job spot, through the one destination shown, to
 * the payment when the bike arrives, and also checks two panels that open inside trigger volumes.
 * City builds the scene and fills the shared fields, so the job tests call it first; Viagem then
 * starts a job and MoveTo carries bodies in and out of the volumes. The panel tests build their
 * own objects and do not need City.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.World;

public class DeliveryTests : WorldFixture
{
    /// <summary>
    /// Outside the volumes these tests create, so moving a body here makes it leave whatever it was
    /// in.
    /// </summary>
    private static readonly Vector3 Far = new(200f, 0f, 200f);
    /// <summary>
    /// Holds the destinations left active by City; the deactivated extras are not in it.
    /// </summary>
    private readonly List<GameObject> spots = new();
    private Destinos jobs;
    private GameObject backpack, button, rider;

    /// <summary>A rider on foot with the job giver, a job spot inside a wider "Perso" volume, three destinations.</summary>
    private void City(int destinations = 3, int inactive = 0)
    {
        Wallet();
        button = Build(() => new GameObject("BotaoTrabalhe"));
        backpack = Build(() => new GameObject("Mochila") { tag = Tags.Mochila });
        Volume("PontoDeTrabalho", new Vector3(0f, 0f, 20f), 2f, Tags.Trabalhe);
        Volume("ArredorDoTrabalho", new Vector3(0f, 0f, 20f), 8f, Tags.Perso);
        for (var i = 0; i < destinations + inactive; i++)
        {
            // Spots stand 20 apart, at x = -40, -20, 0 and so on, and 50 away in z from the job
            // spot, so a body touches one at a time.
            var spot = Volume("Destino" + i, new Vector3(-40f + i * 20f, 0f, -30f), 4f, Tags.entregas);
            Build(() => spot.AddComponent<Entrega>());
            // Switched off before the job giver exists, so its start cannot list them.
            if (i >= destinations) spot.SetActive(false);
            else spots.Add(spot);
        }
        rider = Body("Piloto", Tags.Player, trigger: true);
        // Comes after the spots and the backpack because the component finds those itself; the
        // button is the one reference handed to it.
        jobs = Build(() =>
        {
            var d = rider.AddComponent<Destinos>();
            d.btn_pos = button;
            return d;
        });
        Steps(2);
    }

    /// <summary>
    /// Single throws when no spot or more than one is active, so reading this also checks that
    /// exactly one is shown.
    /// </summary>
    private GameObject Shown => spots.Single(s => s.activeSelf);

    [Fact]
    public void TheSceneStartsWithNoJob_AndOnlyDestinationsActiveAtTheStartAreListed()
    {
        City(destinations: 3, inactive: 1);
        Assert.Equal(3, jobs.destino.Count);
        Assert.All(spots, s => Assert.False(s.activeSelf));
        Assert.False(backpack.activeSelf);
        Assert.Same(backpack, jobs.Mochila);
    }

    [Fact]
    public void TheJobButton_ShowsAtTheSpot_StaysUntilTheRiderLeavesTheWiderVolume_AndHidesWhenAJobStarts()
    {
        City();
        // Hidden by hand, so its return can come only from reaching the job spot.
        button.SetActive(false);
        MoveTo(rider, new Vector3(0f, 0f, 20f));
        Assert.True(button.activeSelf);
        // 2.5 from the centre is outside the inner volume but still inside the wider one.
        MoveTo(rider, new Vector3(2.5f, 0f, 20f));
        Assert.True(button.activeSelf, "leaving the job spot itself does not hide the button");
        MoveTo(rider, Far);
        Assert.False(button.activeSelf);

        MoveTo(rider, new Vector3(0f, 0f, 20f));
        // The rider is still at the spot, so the button is hidden by the job starting and not by
        // leaving.
        jobs.Viagem();
        Assert.False(button.activeSelf);
        Assert.True(backpack.activeSelf);
        Assert.Single(spots, s => s.activeSelf);
    }

    [Fact]
    public void TheBikeReachingTheShownDestination_Pays200Once_AndTheRiderOnFootPaysNothing()
    {
        City();
        var bike = Body("Moto", Tags.Bike);
        jobs.Viagem();
        // Kept in a local because Shown would throw once the delivery has hidden the destination.
        var shown = Shown;
        Steps(2);
        MoveTo(rider, shown.transform.position);
        Assert.True(shown.activeSelf);
        Assert.Equal(0, wallet.money);

        MoveTo(bike, shown.transform.position);
        Assert.False(shown.activeSelf);
        Assert.False(backpack.activeSelf);
        Assert.Equal(200, wallet.money);
        Assert.Equal(200, Store.GetInt(ChavesSalvas.money));
        MoveTo(bike, Far);
        // A second arrival at the hidden destination must leave the wallet at 200, not 400.
        MoveTo(bike, shown.transform.position);
        Assert.Equal(200, wallet.money);
    }

    [Fact]
    public void AnotherJob_DropsTheRunningOne_AndMayDrawTheSameDestination()
    {
        City(destinations: 2);
        var drawn = new HashSet<GameObject>();
        // With two equally likely spots, 30 draws leave one out about twice in a billion runs.
        // Checking for a single active spot shows that the previous job's destination was hidden.
        for (var i = 0; i < 30; i++)
        {
            jobs.Viagem();
            Assert.Single(spots, s => s.activeSelf);
            Assert.True(backpack.activeSelf);
            drawn.Add(Shown);
        }
        Assert.Equal(2, drawn.Count);
    }

    [Fact]
    public void ASeed_FixesWhichDestinationIsShown()
    {
        City(destinations: 5);
        runtime.Random.InitState(3);
        jobs.Viagem();
        var first = Shown;
        // Reseeded with no step in between, so the second draw starts from the same state as the
        // first.
        runtime.Random.InitState(3);
        jobs.Viagem();
        Assert.Same(first, Shown);
    }

    [Fact]
    public void WithNoDestination_AJobIsRefusedWithALogLine_AndNothingChanges()
    {
        City(destinations: 0);
        // Shown beforehand, so finding it still active proves that the refusal comes before the
        // button is hidden.
        button.SetActive(true);
        jobs.Viagem();
        Assert.True(button.activeSelf);
        Assert.False(backpack.activeSelf);
        Assert.True(Log.Contains("nenhum destino"));
    }

    [Theory]
    [InlineData(Tags.Bike, true)]
    [InlineData(Tags.Player, false)]
    public void APointsPanel_ShowsOnlyWhileTheBikeIsInside(string tag, bool shows)
    {
        var panel = Build(() => new GameObject("Painel"));
        var zone = Volume("Pontos", Vector3.Zero);
        Build(() => zone.AddComponent<TriggerPontos>()).Painel = panel;
        // Hidden before the first step; for the player's tag it has to stay hidden both inside and
        // after leaving.
        panel.SetActive(false);
        var body = Body("Corpo", tag);
        Steps(2);
        MoveTo(body, Vector3.Zero);
        Assert.Equal(shows, panel.activeSelf);
        MoveTo(body, Far);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void TheWorkshopPanel_ShowsInsideTheWorkshopVolume_WithItsLogLine()
    {
        var panel = Build(() => new GameObject("PainelOficina"));
        panel.SetActive(false);
        var rider = Body("Moto", Tags.Bike);
        Build(() => rider.AddComponent<oficina>()).canvasOfina = panel;
        Volume("Oficina", Vector3.Zero, 6f, Tags.Oficina);
        // A volume without the workshop tag, entered first to show that the tag decides and not
        // just any trigger.
        Volume("OutraCoisa", new Vector3(30f, 0f, 0f), 6f);
        Steps(2);
        MoveTo(rider, new Vector3(30f, 0f, 0f));
        Assert.False(panel.activeSelf);
        MoveTo(rider, Vector3.Zero);
        Assert.True(panel.activeSelf);
        Assert.True(Log.Contains("Entrou na oficina"));
        MoveTo(rider, Far);
        Assert.False(panel.activeSelf);
    }
}
