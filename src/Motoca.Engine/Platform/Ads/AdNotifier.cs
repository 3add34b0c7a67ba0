namespace Motoca.Engine;

/// <summary>
/// Delivers one advert's notifications on worker threads, as real advertising services do, one at a time and
/// in the order they were raised. A handler that throws is logged; the later notifications still arrive.
/// </summary>
internal sealed class AdNotifier
{
    private readonly object gate = new();
    private Task tail = Task.CompletedTask;

    public void Deliver(string what, Action notify)
    {
        lock (gate)
            tail = tail.ContinueWith(_ => Run(what, notify), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Completes once everything delivered so far has run.</summary>
    public Task Idle
    {
        get { lock (gate) return tail; }
    }

    private static void Run(string what, Action notify)
    {
        try { notify(); }
        catch (Exception e) { Log.Exception("advert " + what + " handler", e); }
    }
}
