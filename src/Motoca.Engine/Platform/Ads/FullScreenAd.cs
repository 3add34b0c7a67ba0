namespace Motoca.Engine;

/// <summary>
/// An advert that covers the whole screen until the player closes it. Loads answer on a worker thread and so
/// do the notifications; <see cref="Show"/> and <see cref="Destroy"/> may be called from any thread and act on
/// the game's thread.
/// </summary>
public abstract class FullScreenAd : IAdShowing
{
    private readonly GameRuntime runtime;
    private readonly int ownerThread = Environment.CurrentManagedThreadId;
    private protected readonly AdSlot slot = new();
    private FullScreenAdOverlay? overlay;
    private int loadedRequest;

    protected FullScreenAd(string adUnitId)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnitId);
        this.adUnitId = adUnitId;
        runtime = GameRuntime.Current ?? throw new InvalidOperationException(
            $"{GetType().Name} \"{adUnitId}\": no GameRuntime is running to show the advert on.");
    }

    public string adUnitId { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>True while the advert is on the screen (read it on the game's thread).</summary>
    public bool isShowing => overlay is not null;

    /// <summary>Loads an advert for a request; a loaded advert stays ready while the next one loads.</summary>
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
        });
    }

    /// <summary>Whether an advert is ready to show.</summary>
    public bool IsLoaded() => slot.isLoaded;

    /// <summary>Shows the loaded advert; without one, <see cref="OnAdFailedToShow"/> tells why.</summary>
    public void Show() => OnGameThread(ShowNow);

    /// <summary>Takes the advert off the screen for good; later loads and shows do nothing.</summary>
    public void Destroy()
    {
        slot.Destroy();
        OnGameThread(() =>
        {
            overlay?.Remove();
            overlay = null;
        });
    }

    /// <summary>Whether watching to the end earns a reward.</summary>
    protected virtual bool grantsReward => false;

    /// <summary>Seconds until the reward is earned.</summary>
    protected virtual float countdownSeconds => 0f;

    /// <summary>Runs on the game's thread when a countdown reaches zero.</summary>
    protected virtual void OnCountdownEnded() { }

    /// <summary>Delivers a notification on a worker thread, after the ones raised before it.</summary>
    protected void Notify(string what, Action notify) => slot.notifier.Deliver(what, notify);

    /// <summary>Completes once every notification raised so far has been delivered (for tests).</summary>
    internal Task NotificationsDelivered => slot.notifier.Idle;

    string IAdShowing.adUnitId => adUnitId;
    AdCreative IAdShowing.creative => AdCreative.For(Volatile.Read(ref loadedRequest));
    bool IAdShowing.grantsReward => grantsReward;
    float IAdShowing.countdownSeconds => countdownSeconds;
    void IAdShowing.CountdownEnded() => OnCountdownEnded();

    void IAdShowing.Closed()
    {
        overlay = null;
        Notify("closed", () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private void ShowNow()
    {
        var refusal = slot.isDestroyed ? "The advert was destroyed."
            : AdOverlays.FullScreenShowing(runtime) ? "Another advert is on the screen."
            : !slot.TryTake() ? "The advert has not loaded yet."
            : null;
        if (refusal is not null)
        {
            Notify("failed to show", () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(refusal)));
            return;
        }
        overlay = AdOverlays.ShowFullScreen(runtime, this);
        Notify("opening", () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private void OnGameThread(Action work)
    {
        if (Environment.CurrentManagedThreadId == ownerThread && !runtime.IsDisposed) work();
        else runtime.MainThread.Post(work);
    }
}
