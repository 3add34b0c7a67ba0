/*
 * Checks two ways of moving between scenes: a continue button that depends on reachability, and
 * leaving for a named scene while not connected. Both build their component in a scene of the
 * economy test world and step it. The reachability override is static, so Dispose resets the
 * application after the world is gone.
 */
using Motoca.Engine;
using Motoca.Game;
using Motoca.Game.Tests.economy;

namespace Motoca.Game.Tests.flow;

public sealed class NavigationTests : IDisposable
{
    private readonly EconomyWorld world = new();

    public NavigationTests()
    {
        world.runtime.Scenes.Register(SceneNames.LoadMenu, _ => new GameObject("carregando"));
        world.runtime.Scenes.Register("Alvo", _ => new GameObject("alvo"));
    }

    public void Dispose()
    {
        world.Dispose();
        Application.ResetForTests();
    }

    [Fact]
    public void ContinueButton_FollowsReachabilityWithinAFrame_AndContinuesToTheLoadingScreen()
    {
        Net net = null;
        world.Load(_ =>
        {
            net = new GameObject("net").AddComponent<Net>();
            net.Botão = Ui.Button(Ui.Canvas("c"), "Continuar", "Continuar");
        });
        // The override stands in for the device's network state, and a single step after each
        // change must be enough for the button to follow.
        Application.reachabilityOverride = NetworkReachability.NotReachable;
        world.Step();
        Assert.False(net.Botão.interactable);
        Application.reachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        world.Step();
        Assert.True(net.Botão.interactable);
        Application.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Step();
        Assert.True(net.Botão.interactable);

        net.Continurar();
        world.Step();
        Assert.Equal(SceneNames.LoadMenu, SceneManager.activeSceneName);
    }

    [Fact]
    public void LeavingWithoutAConnection_LoadsTheTargetWithinTheCall_BeforeFoi()
    {
        Cena cena = null;
        world.Load(_ => cena = new GameObject("cena").AddComponent<Cena>());
        world.Step();
        Log.Clear();
        world.runtime.Scenes.sceneLoaded += _ => Log.Info("loaded");

        cena.CenaCarregar("Alvo");

        Assert.Equal("Alvo", cena.targetScene);
        // Read before any further step: a load completing inside the call after "foi" was logged
        // would leave "loaded" as the last line.
        Assert.Equal("foi", Log.Lines.Last());
        world.Step();
        Assert.Equal("Alvo", SceneManager.activeSceneName);
    }
}
