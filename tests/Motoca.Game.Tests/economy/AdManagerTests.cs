/*
 * Runs AdManager in a small scene and checks its banner, interstitial and two rewarded adverts,
 * with the static settings of AdNetwork controlling load time, reward time and whether there is an
 * advert to serve. Adverts load in the background, so the tests use StepUntil to run frames until
 * a condition holds. WatchAd and WatchAd2 are called twice: the first call asks for the advert,
 * the second shows it once loaded. Settings that affect loading at scene start must be set before
 * OpenScene.
 */
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.economy;

public sealed class AdManagerTests : IDisposable
{
    private readonly EconomyWorld world = new();
    private DinheiroCarteira wallet;
    private AdManager ads;
    private AvisoDeAnuncio aviso;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds the wallet, the manager and its notice, then runs a frame so that they start. The
    /// fields wallet, ads and aviso are null until this has run.
    /// </summary>
    private void OpenScene(Action<Canvas> more = null)
    {
        world.Load(_ =>
        {
            var canvas = Ui.Canvas();
            wallet = EconomyWorld.NewWallet(canvas);
            ads = new GameObject("Anuncios").AddComponent<AdManager>();
            aviso = ads.gameObject.AddComponent<AvisoDeAnuncio>();
            aviso.texto = Ui.Text(canvas, "Aviso", "");
            ads.aviso = aviso;
            more?.Invoke(canvas);
        });
        world.Step();
    }

    [Fact]
    public void Reward_ArrivesOnAWorkerThread_AndReachesTheWalletOnTheGameThreadAtTheNextFrame()
    {
        OpenScene();
        ads.WatchAd();
        Assert.True(world.StepUntil(ads.rewardedAd.IsLoaded));

        var gameThread = Environment.CurrentManagedThreadId;
        var arrived = new ManualResetEventSlim();
        // Starting from −1 tells a handler that never ran from one that saw an empty wallet.
        int rewardThread = 0, moneyWhenNotified = -1;
        // This handler runs on the thread that raises the event, so it records what the wallet
        // held before the game thread paid.
        ads.rewardedAd.OnUserEarnedReward += (_, _) =>
        {
            rewardThread = Environment.CurrentManagedThreadId;
            moneyWhenNotified = wallet.money;
            arrived.Set();
        };
        // Makes the reward due at once; it must be set before the second WatchAd shows the advert.
        AdNetwork.rewardedSeconds = 0f;
        ads.WatchAd();
        Assert.True(ads.rewardedAd.isShowing);
        world.Step();
        // Waiting here runs no frames, so the payment can't happen before the next Step. The five
        // seconds are only an upper limit.
        Assert.True(arrived.Wait(5000));
        Assert.NotEqual(gameThread, rewardThread);
        Assert.Equal(0, moneyWhenNotified);

        world.Step();
        Assert.Equal((13000, 100), (wallet.money, wallet.diamantes));
        Assert.Equal(new[] { "comprou13000", "comprou100" }, Log.Lines.Where(l => l.StartsWith("comprou")));
    }

    [Fact]
    public void Interstitial_LoadsOncePerSceneStart_AndIsNotLoadedAgainAfterItCloses()
    {
        // Must come before OpenScene, because the interstitial is requested as the scene starts.
        AdNetwork.loadSeconds = 0f;
        OpenScene();
        Assert.True(world.StepUntil(ads.interstitial.IsLoaded));
        ads.ShowInterstitial();
        Assert.True(ads.interstitial.isShowing);
        // Closes the advert through its own on-screen button; the closing may take some frames to
        // arrive, hence the StepUntil.
        GameObject.Find("Fechar anuncio").GetComponent<Button>().onClick.Invoke();
        Assert.True(world.StepUntil(() => !ads.interstitial.isShowing));

        // A reload would be done at once with no load time; give it many frames to be sure none was asked for.
        Assert.False(world.StepUntil(ads.interstitial.IsLoaded, timeoutMs: 500));
        // With nothing loaded, asking to show it does nothing.
        ads.ShowInterstitial();
        Assert.False(ads.interstitial.isShowing);
    }

    [Fact]
    public void Banner_LoadsAtStart_AndItsNotificationsAreLogged()
    {
        OpenScene();
        Assert.True(world.StepUntil(() => Log.Contains("HandleAdLoaded event received")));
        Assert.True(ads.bannerView.isShowing);
        Assert.Equal(AdPosition.Top, ads.bannerView.position);
        Assert.Equal(AdSize.Banner, ads.bannerView.size);

        ads.HideBanner();
        world.Step();
        Assert.False(ads.bannerView.isShowing);
        // ShowBanner makes a new view, so the old one is kept here to check that it stays hidden.
        var old = ads.bannerView;
        ads.ShowBanner();
        Assert.NotSame(old, ads.bannerView);
        Assert.True(world.StepUntil(() => ads.bannerView.isShowing));
        world.Step();
        Assert.False(old.isShowing);
    }

    [Fact]
    public void NoAdvertToServe_LogsTheBannersLine_AndTellsThePlayerTheRewardedAdvertIsUnavailable()
    {
        // The banner is requested at scene start, so the refusal has to be in place before the
        // scene opens.
        AdNetwork.fill = false;
        OpenScene();
        Assert.True(world.StepUntil(() => Log.Contains("HandleFailedToReceiveAd event received with message: ")));
        // This looks for a whole line equal to the text, so it also proves that nothing follows
        // the colon.
        Assert.Contains("HandleFailedToReceiveAd event received with message: ", Log.Lines);

        ads.WatchAd();
        Assert.Equal(AvisoDeAnuncio.Carregando, aviso.texto.text);
        // The notice first says the advert is loading and changes only when the refusal arrives;
        // after four more seconds it hides itself.
        Assert.True(world.StepUntil(() => aviso.texto.text == AvisoDeAnuncio.Indisponivel));
        Assert.True(aviso.texto.gameObject.activeSelf);
        Assert.False(ads.rewardedAd.isShowing);
        Assert.Equal(0, wallet.money);
        world.runtime.RunFor(4f);
        Assert.False(aviso.texto.gameObject.activeSelf);
    }

    [Fact]
    public void RewardStone_WithoutAShopButton_StillPays()
    {
        OpenScene();
        ads.RewardStone();
        // Read without a Step: a direct call pays within the call, unlike a reward from the
        // network, which waits for a frame.
        Assert.Equal((13000, 100), (wallet.money, wallet.diamantes));
    }

    [Fact]
    public void BikeUnlockReward_WithoutASelectionScreen_OnlyLogs()
    {
        OpenScene();
        // The scene holds no SelectMoto, so the reward has no bike to unlock and must leave the
        // store untouched.
        Assert.Null(ads.SelectMotoSt);
        ads.WatchAd2();
        Assert.True(world.StepUntil(() => aviso.texto.text == AvisoDeAnuncio.Carregando));
        Assert.True(world.StepUntil(ads.rewardedAd2.IsLoaded));
        ads.WatchAd2();
        Assert.True(ads.rewardedAd2.isShowing);
        Assert.True(world.StepUntil(() => Log.Contains("WatchAd2")));
        Assert.False(Store.HasKey("IdUnlock.Length"));
    }

    [Fact]
    public void LeavingTheScene_TakesItsAdvertsOffTheScreen()
    {
        world.runtime.Scenes.Register("Outra", _ => { });
        OpenScene();
        Assert.True(world.StepUntil(() => ads.bannerView.isShowing));
        ads.WatchAd();
        Assert.True(world.StepUntil(ads.rewardedAd.IsLoaded));
        ads.WatchAd();
        // Keeps the view, since it is checked again after its scene has gone.
        var video = ads.rewardedAd;
        Assert.True(video.isShowing);

        SceneManager.LoadScene("Outra");
        world.Step(2);
        Assert.False(video.isShowing);
        Assert.Null(GameObject.Find("Banner de anuncio"));
        Assert.Null(GameObject.Find("Anuncio em tela cheia"));
        // Gives a reward still under way a second to turn up; if it were paid, the wallet's line
        // would be in the log.
        world.runtime.RunFor(1f);
        Assert.DoesNotContain("comprou13000", Log.Lines);
    }
}
