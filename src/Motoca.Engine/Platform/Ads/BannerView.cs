namespace Motoca.Engine;

/// <summary>
/// A banner advert shown over the game at the top or the bottom of the screen once it has loaded, until it is
/// hidden or destroyed. Tapping it opens the advertiser's page over the game (<see cref="OnAdOpening"/>);
/// closing that page raises <see cref="OnAdClosed"/>. Notifications arrive on a worker thread.
/// </summary>
public sealed class BannerView
{
    private readonly GameRuntime runtime;
    private readonly int ownerThread = Environment.CurrentManagedThreadId;
    private readonly AdSlot slot = new();
    private BannerOverlay? overlay;
    private FullScreenAdOverlay? page;
    private volatile bool hidden;
    private int loadedRequest;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        this.adUnitId = adUnitId;
        this.size = size;
        this.position = position;
        runtime = GameRuntime.Current ?? throw new InvalidOperationException(
            $"BannerView \"{adUnitId}\": no GameRuntime is running to show the banner on.");
    }

    public string adUnitId { get; }

    public AdSize size { get; }

    public AdPosition position { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>True while the banner is on the screen (read it on the game's thread).</summary>
    public bool isShowing => overlay is not null;

    /// <summary>The advert on the banner, once one has loaded.</summary>
    public AdCreative creative => AdCreative.For(Volatile.Read(ref loadedRequest));

    /// <summary>Loads a banner for the request; it shows as soon as it has loaded, unless hidden.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        slot.Load(request, failure =>
        {
            if (failure is not null)
            {
                Notify("failed to load", () => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(failure)));
                return;
            }
            Volatile.Write(ref loadedRequest, request.id);
            Notify("loaded", () => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            OnGameThread(Display);
        });
    }

    /// <summary>Shows the banner again after <see cref="Hide"/>.</summary>
    public void Show()
    {
        hidden = false;
        OnGameThread(Display);
    }

    public void Hide()
    {
        hidden = true;
        OnGameThread(RemoveOverlay);
    }

    /// <summary>Takes the banner (and its open page) off the screen for good.</summary>
    public void Destroy()
    {
        slot.Destroy();
        OnGameThread(() =>
        {
            RemoveOverlay();
            page?.Remove();
            page = null;
        });
    }

    /// <summary>Completes once every notification raised so far has been delivered (for tests).</summary>
    internal Task NotificationsDelivered => slot.notifier.Idle;

    /// <summary>The player tapped the banner (game's thread).</summary>
    internal void Clicked()
    {
        if (page is not null || AdOverlays.FullScreenShowing(runtime)) return;
        page = AdOverlays.ShowFullScreen(runtime, new BannerPage(this));
        Notify("opening", () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private void PageClosed()
    {
        page = null;
        Notify("closed", () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private void Display()
    {
        if (hidden || !slot.isLoaded) return;
        overlay ??= AdOverlays.ShowBanner(runtime, this);
        overlay.Refresh();
    }

    private void RemoveOverlay()
    {
        overlay?.Remove();
        overlay = null;
    }

    private void Notify(string what, Action notify) => slot.notifier.Deliver(what, notify);

    private void OnGameThread(Action work)
    {
        if (Environment.CurrentManagedThreadId == ownerThread && !runtime.IsDisposed) work();
        else runtime.MainThread.Post(work);
    }

    /// <summary>The advertiser's page a tap on the banner opens.</summary>
    private sealed class BannerPage : IAdShowing
    {
        private readonly BannerView banner;

        public BannerPage(BannerView banner) => this.banner = banner;

        public string adUnitId => banner.adUnitId;
        public AdCreative creative => banner.creative;
        public bool grantsReward => false;
        public float countdownSeconds => 0f;
        public void CountdownEnded() { }
        public void Closed() => banner.PageClosed();
    }
}
