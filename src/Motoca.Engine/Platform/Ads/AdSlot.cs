namespace Motoca.Engine;

/// <summary>
/// The loading state one advert object shares between the game's thread and the service's worker threads:
/// a load answers after the network's delay; a loaded advert stays loaded until it is shown or destroyed,
/// even while a fresh request is on its way.
/// </summary>
internal sealed class AdSlot
{
    private readonly object gate = new();
    private bool loaded;
    private bool destroyed;

    public readonly AdNotifier notifier = new();

    public bool isLoaded
    {
        get { lock (gate) return loaded && !destroyed; }
    }

    public bool isDestroyed
    {
        get { lock (gate) return destroyed; }
    }

    /// <summary>Starts a load; <paramref name="answered"/> runs on a worker thread with null on success or the failure message.</summary>
    public void Load(AdRequest request, Action<string?> answered)
    {
        ArgumentNullException.ThrowIfNull(request);
        var delay = TimeSpan.FromSeconds(AdNetwork.loadSeconds);
        var fill = AdNetwork.fill;
        _ = Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            lock (gate)
            {
                if (destroyed) return;
                if (fill) loaded = true;
            }
            answered(fill ? null : AdNetwork.NoFillMessage);
        });
    }

    /// <summary>Uses up the loaded advert for one showing; false when none is loaded.</summary>
    public bool TryTake()
    {
        lock (gate)
        {
            if (!loaded || destroyed) return false;
            loaded = false;
            return true;
        }
    }

    public void Destroy()
    {
        lock (gate)
        {
            destroyed = true;
            loaded = false;
        }
    }
}
