using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// The adverts of a scene: a banner at the top, an interstitial, the shop's rewarded advert (13000 money and
/// 100 diamonds, then the purchase is tried again) and the bike-unlock rewarded advert of the bike selection.
/// The advertising service notifies on its own threads; every notification is passed to the game's thread
/// before it touches the wallet or the scene.
/// </summary>
public sealed class AdManager : Behaviour
{
    public const string BannerPadrao = "motoca-banner-teste";
    public const string IntersticialPadrao = "motoca-intersticial-teste";
    public const string PremiadoPadrao = "motoca-premiado-teste";
    public const int RecompensaDinheiro = 13000;
    public const int RecompensaDiamantes = 100;

    public BannerView bannerView;
    public InterstitialAd interstitial;
    public RewardedAd rewardedAd;
    public RewardedAd rewardedAd2;
    public Loja_Botao Loja_Botaost;
    public SelectMoto SelectMotoSt;

    /// <summary>Unit identifiers: the defaults, unless the environment overrides them (see <see cref="AdUnits"/>).</summary>
    public string bannerUnitId = AdUnits.Banner(BannerPadrao);
    public string interstitialUnitId = AdUnits.Interstitial(IntersticialPadrao);
    public string rewardedUnitId = AdUnits.Rewarded(PremiadoPadrao);

    /// <summary>Optional notice that tells the player an advert is loading or unavailable.</summary>
    public AvisoDeAnuncio aviso;

    /// <summary>What the notice says while the shop advert loads (the shops say money is short).</summary>
    public string avisoAoCarregar = AvisoDeAnuncio.Carregando;

    private GameRuntime runtime;

    protected override void Start()
    {
        runtime = GameRuntime.Current;
        SelectMotoSt = FindObjectOfType<SelectMoto>();
        RequestBanner();
        RequestInterstitial();
        rewardedAd = NewRewarded(RewardStone);
        rewardedAd2 = NewRewarded(MotoDesbloqueada);
    }

    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
        rewardedAd?.Destroy();
        rewardedAd2?.Destroy();
    }

    /// <summary>Requests a fresh shop advert; shows the one already loaded, if any.</summary>
    public void WatchAd()
    {
        rewardedAd.LoadAd(NovoPedido());
        if (rewardedAd.IsLoaded()) rewardedAd.Show();
        else Avisar(avisoAoCarregar);
    }

    /// <summary>Requests a fresh bike-unlock advert and shows it at once.</summary>
    public void WatchAd2()
    {
        rewardedAd2.LoadAd(NovoPedido());
        rewardedAd2.Show();
    }

    /// <summary>The shop advert's reward: money and diamonds, then the shown bike's purchase again.</summary>
    public void RewardStone()
    {
        DinheiroCarteira.dinheiro.Dinheiro(RecompensaDinheiro);
        DinheiroCarteira.dinheiro.Diamantes(RecompensaDiamantes);
        if (Loja_Botaost != null) Loja_Botaost.comprar();
    }

    /// <summary>The bike-unlock advert's reward: unlocks the bike shown on the selection screen.</summary>
    public void MotoDesbloqueada()
    {
        Log.Info("WatchAd2");
        if (SelectMotoSt != null) SelectMotoSt.UnlockedMoto();
    }

    public void RequestBanner()
    {
        // A banner asked for again replaces the old one instead of leaving it loaded behind the new one.
        bannerView?.Destroy();
        bannerView = new BannerView(bannerUnitId, AdSize.Banner, AdPosition.Top);
        bannerView.OnAdLoaded += (s, e) => NoJogo(() => HandleOnAdLoaded(s, e));
        bannerView.OnAdFailedToLoad += (s, e) => NoJogo(() => HandleOnAdFailedToLoad(s, e));
        bannerView.OnAdOpening += (s, e) => NoJogo(() => HandleOnAdOpened(s, e));
        bannerView.OnAdClosed += (s, e) => NoJogo(() => HandleOnAdClosed(s, e));
        bannerView.LoadAd(NovoPedido());
    }

    public void ShowBanner() => RequestBanner();

    public void HideBanner() => bannerView.Hide();

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        // Loaded once when the scene starts: a closed interstitial is not loaded again until the next start.
        interstitial = new InterstitialAd(interstitialUnitId);
        interstitial.LoadAd(NovoPedido());
    }

    public void ShowInterstitial()
    {
        if (interstitial.IsLoaded()) interstitial.Show();
    }

    public void HandleOnAdLoaded(object sender, EventArgs args) => Log.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object sender, AdErrorEventArgs args) =>
        Log.Info("HandleFailedToReceiveAd event received with message: ");

    public void HandleOnAdOpened(object sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed(object sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    private RewardedAd NewRewarded(Action reward)
    {
        var ad = new RewardedAd(rewardedUnitId);
        ad.OnUserEarnedReward += (s, r) => NoJogo(reward);
        ad.OnAdFailedToLoad += (s, e) => NoJogo(() => RewardedFailed(e.message));
        ad.OnAdFailedToShow += (s, e) => NoJogo(() => Avisar(AvisoDeAnuncio.Carregando));
        return ad;
    }

    private void RewardedFailed(string message)
    {
        Log.Info("anuncio premiado nao carregou: " + message);
        Avisar(AvisoDeAnuncio.Indisponivel);
    }

    private void Avisar(string texto)
    {
        if (aviso != null) aviso.Mostrar(texto);
    }

    private static AdRequest NovoPedido() => new AdRequest.Builder().Build();

    /// <summary>Runs a notification on the game's thread at the next frame, unless this component is gone by then.</summary>
    private void NoJogo(Action work) => runtime.MainThread.Post(() =>
    {
        if (this) work();
    });
}
