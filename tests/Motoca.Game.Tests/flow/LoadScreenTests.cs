/*
 * Runs the loading screen in its two modes, a fixed wait and a background load, and checks the
 * progress it shows and when the target scene takes over. Screen builds it inside a scene from the
 * economy test world, where the active scene reads "Teste1" until "Destino" replaces it. Tests
 * then step game time and read the component that Screen returned.
 */
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.flow;

public sealed class LoadScreenTests : IDisposable
{
    private readonly EconomyWorld world = new();

    public LoadScreenTests() => world.runtime.Scenes.Register("Destino", _ => new GameObject("destino"));

    public void Dispose() => world.Dispose();

    private LOAD Screen(TipoDeCarregamento mode, float wait = 5f, bool widgets = true)
    {
        // Filled in by the scene builder, so it is set on return because world.Load runs that
        // builder before it comes back.
        LOAD load = null;
        world.Load(_ =>
        {
            var canvas = Ui.Canvas("c");
            load = canvas.gameObject.AddComponent<LOAD>();
            load.cenaACarregar = "Destino";
            load.TempoFixoSeg = wait;
            load.TipoDeCarregamento = mode;
            // Leaves the bar and the text null, the case in which the screen must load its target
            // without drawing anything.
            if (!widgets) return;
            load.barraDeCarregamento = Ui.Image(canvas, "barra");
            load.TextoProgresso = Ui.Text(canvas, "texto", "Carregando…");
        });
        return load;
    }

    /// <summary>Game time since the runtime started, stepped in sixtieths.</summary>
    private void RunTo(float seconds)
    {
        while (Time.time < seconds - 1e-4f) world.Step();
    }

    /// <summary>
    /// The percentage is run time over the five second wait: at 2.5 s, 2.5 / 5 gives 50 and a fill
    /// of 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 20, "Carregando… 20%")]
    [InlineData(2.5f, 50, "Carregando… 50%")]
    [InlineData(4.0f, 80, "Carregando… 80%")]
    public void FixedWait_ShowsTheShareOfTheWaitSinceTheRunStarted_InWholePercents(float at, int percent, string text)
    {
        var load = Screen(TipoDeCarregamento.TempoFixo);
        RunTo(at);
        Assert.Equal(percent, load.progress);
        Assert.Equal(text, load.TextoProgresso.text);
        Assert.Equal(percent / 100f, load.barraDeCarregamento.fillAmount, 5);
        Assert.Equal(ImageType.Filled, load.barraDeCarregamento.type);
        Assert.Equal(FillMethod.Horizontal, load.barraDeCarregamento.fillMethod);
        Assert.Equal("Teste1", SceneManager.activeSceneName);
    }

    /// <summary>
    /// Two clocks are at work. The bar divides time since the run started, 6 / 5, and is capped at
    /// 100%, while the load counts five seconds from the scene's own start near 6 s. The target is
    /// therefore still absent at 10.9 s and active at 11.1 s.
    /// </summary>
    [Fact]
    public void FixedWait_ReachedLate_ShowsAFullBarAtOnce_ButStillWaitsItsLengthFromTheSceneStart()
    {
        world.Load(_ => new GameObject("antes"));
        RunTo(6f);
        var load = Screen(TipoDeCarregamento.TempoFixo);
        world.Step();
        Assert.Equal("Carregando… 100%", load.TextoProgresso.text);
        RunTo(10.9f);
        Assert.NotEqual("Destino", SceneManager.activeSceneName);
        RunTo(11.1f);
        Assert.Equal("Destino", SceneManager.activeSceneName);
    }

    [Fact]
    public void BackgroundLoad_ShowsTheEnginesProgress_ThenTheTargetReplacesIt()
    {
        var load = Screen(TipoDeCarregamento.Carregamento);
        var seen = new List<int>();
        // The cap of ten steps keeps a load that never finishes from hanging the test; the
        // assertion after the loop then fails.
        for (var i = 0; i < 10 && SceneManager.activeSceneName != "Destino"; i++)
        {
            world.Step();
            // The component tests false once it is destroyed with its scene, so progress is
            // sampled just while the screen exists.
            if (load) seen.Add(load.progress);
        }
        Assert.Equal("Destino", SceneManager.activeSceneName);
        Assert.Contains(seen, p => p > 0 && p < 100);
        Assert.Equal(seen.OrderBy(p => p), seen);
    }

    [Theory]
    [InlineData(TipoDeCarregamento.TempoFixo)]
    [InlineData(TipoDeCarregamento.Carregamento)]
    public void WithoutWidgets_TheTargetStillLoads(TipoDeCarregamento mode)
    {
        Screen(mode, wait: 0.5f, widgets: false);
        world.StepUntil(() => SceneManager.activeSceneName == "Destino", 3000);
        Assert.Equal("Destino", SceneManager.activeSceneName);
    }

    /// <summary>
    /// NaN needs its own case because it compares false with everything and slips past a plain "not
    /// above zero" check. Showing 50% at 2.5 s means the default wait is about five seconds.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void ANonsenseWait_FallsBackToTheDefault_InsteadOfDividingByZero(float wait)
    {
        var load = Screen(TipoDeCarregamento.TempoFixo, wait);
        RunTo(2.5f);
        Assert.Equal("Carregando… 50%", load.TextoProgresso.text);
        RunTo(LOAD.WaitWhenInvalid + 0.2f);
        Assert.Equal("Destino", SceneManager.activeSceneName);
    }

    [Fact]
    public void AModeOutsideTheTwo_StartsNothing_AndTheScreenStays()
    {
        // C# lets any integer be cast to an enum, so 7 reaches the component as a mode. Sixty
        // steps are one second, well past the 0.2 s wait.
        Screen((TipoDeCarregamento)7, wait: 0.2f);
        world.Step(60);
        Assert.Equal("Teste1", SceneManager.activeSceneName);
    }
}
