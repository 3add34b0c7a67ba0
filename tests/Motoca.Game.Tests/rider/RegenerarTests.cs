/*
 * Checks the restaurant's two services, food and health, by setting the class-wide values in
 * Controle, calling the method directly and reading them back. No steps are run.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Rider;

public class RegenerarTests : RiderFixture
{
    private Regenerar Restaurant() => Build(() =>
    {
        var r = new GameObject("Restaurante").AddComponent<Regenerar>();
        r.Restaurante = new GameObject("Painel");
        r.barrigaCheia = new GameObject("BarrigaCheia");
        // New objects start active, so the notice is hidden by hand to make its appearance
        // detectable.
        r.barrigaCheia.SetActive(false);
        return r;
    });

    [Theory]
    // Food before, then food after adding 100, whether the full-belly notice shows and the panel hides.
    [InlineData(500f, 500f, true)]
    [InlineData(99.5f, 99.5f, true)]
    [InlineData(99f, 99f, false)]
    [InlineData(97f, 97f, false)]
    [InlineData(95f, 95f, false)]
    [InlineData(94.5f, 194.5f, false)]
    [InlineData(0f, 100f, false)]
    public void ReporFome_TestsTheAbsoluteThresholds99And95_BeforeAddingAnything(float before, float after, bool notice)
    {
        var restaurant = Restaurant();
        Controle.FomeAtual = before;
        // Above 99 the notice shows and the panel stays. From 95 to 99 nothing is added and the
        // panel hides. Below 95 the full amount is added, so 94.5 becomes 194.5.
        restaurant.ReporFome(100f);
        Assert.Equal(after, Controle.FomeAtual);
        Assert.Equal(notice, restaurant.barrigaCheia.activeSelf);
        Assert.Equal(!notice, restaurant.Restaurante.activeSelf);
    }

    [Fact]
    public void PeporVida_RestoresFullHealth()
    {
        var restaurant = Restaurant();
        Controle.VidaAtual = -3f;
        restaurant.PeporVida();
        Assert.Equal(Controle.VidaCheia, Controle.VidaAtual);
    }
}
