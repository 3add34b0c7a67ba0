/*
 * Runs the rider's vitals through simulated time and checks how food, health and stamina change.
 * The current values are static on Controle, shared by all its components and left over between
 * tests, so a test builds the component, lets Start fill them, and only then sets its own numbers.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

public class ControleTests : RiderFixture
{
    private Controle vitals;

    /// <summary>
    /// Builds the requested number of components on the same two bars and returns the first, which
    /// is also kept in vitals for the bar checks.
    /// </summary>
    private Controle Vitals(int components = 1) => Build(() =>
    {
        var canvas = Ui.Canvas("Hud");
        var health = Ui.Image(canvas, "Vida");
        health.type = ImageType.Filled;
        var food = Ui.Image(canvas, "Fome");
        food.type = ImageType.Filled;
        Controle first = null;
        for (var i = 0; i < components; i++)
        {
            var c = new GameObject("Controle" + i).AddComponent<Controle>();
            c.BarraVida = health;
            c.BarraFome = food;
            first ??= c;
        }
        return vitals = first;
    });

    [Fact]
    public void Start_FillsTheFourValuesFromTheMaxima_FoodFromFiveHundred()
    {
        Controle.VidaAtual = 3f;
        Controle.SedeAtual = 7f;
        Vitals();
        // One tiny step runs Start, which must overwrite the leftover 3 and 7.
        runtime.Step(0.001f);
        Assert.Equal((100f, 100f, 500f, 100f), (Controle.VidaAtual, Controle.EstaminaAtual, Controle.FomeAtual, Controle.SedeAtual));
    }

    [Fact]
    public void FullFood_LastsFiveHundredSeconds_WithoutHurtingTheRider()
    {
        Vitals();
        Seconds(250f);
        Assert.Equal(250f, Controle.FomeAtual, 0);
        Assert.Equal(0.5f, vitals.BarraFome.fillAmount, 2);
        // 499 seconds in all leave about 1 food. Two more empty it, too briefly for the first
        // three-second hunger loss.
        Seconds(249f);
        Assert.InRange(Controle.FomeAtual, 0.001f, 1.2f);
        Seconds(2f);
        Assert.Equal(0f, Controle.FomeAtual);
        Assert.Equal(100f, Controle.VidaAtual);
        Assert.Equal(1f, vitals.BarraVida.fillAmount);
    }

    [Fact]
    public void Starving_CostsHalfAPointOfHealthAndTenOfStaminaEveryThreeSeconds_UntilDeath()
    {
        Vitals();
        Steps();
        Controle.FomeAtual = 0f;
        Steps(150);
        // 150 steps of 0.02 add up to just under 3 in single precision: the first loss comes one step later.
        Assert.Equal(100f, Controle.VidaAtual);
        Steps();
        Assert.Equal(99.5f, Controle.VidaAtual);
        Assert.Equal(90f, Controle.EstaminaAtual);

        // 100 health at 0.5 per 3 s lasts 600 s: about 593 s leave 1.5, and the next 15 s finish
        // it.
        Seconds(590f);
        Assert.True(Controle.VidaAtual > 0f);
        Assert.False(Log.Contains("Morreu"));
        Seconds(15f);
        Assert.Equal(0f, Controle.VidaAtual);
        Assert.True(Log.Contains("Morreu"));
        Assert.True(Controle.EstaminaAtual < -1800f, "stamina keeps falling, unbounded");
        Assert.Equal(100f, Controle.SedeAtual);
        Assert.Equal(0f, vitals.BarraFome.fillAmount);
    }

    [Fact]
    public void HealthMayStayBelowZeroForOneStep_ThenIsSetToZeroWithMorreu()
    {
        Vitals();
        Steps();
        Controle.FomeAtual = 0f;
        Controle.VidaAtual = 0.3f;
        // Step 151 brings the first loss: 0.3 - 0.5 = -0.2.
        Steps(151);
        Assert.Equal(-0.2f, Controle.VidaAtual, 4);
        // The widget keeps its fill in 0..1, so the bar shows empty rather than negative.
        Assert.Equal(0f, vitals.BarraVida.fillAmount);
        Assert.False(Log.Contains("Morreu"));
        Steps();
        Assert.Equal(0f, Controle.VidaAtual);
        Assert.True(Log.Contains("Morreu"));
    }

    [Fact]
    public void FoodAboveTheMaximum_IsCutBackAtTheNextStep()
    {
        Vitals();
        Steps();
        Controle.FomeAtual = 650f;
        Steps();
        Assert.Equal(500f, Controle.FomeAtual);
    }

    [Fact]
    public void TwoComponents_DrainTheOneSharedFoodTwiceAsFast()
    {
        Vitals(components: 2);
        // Two components each take 1 food per second: 500 - 2 × 100 = 300.
        Seconds(100f);
        Assert.Equal(300f, Controle.FomeAtual, 0);
    }
}
