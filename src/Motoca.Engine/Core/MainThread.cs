using System.Collections.Concurrent;

namespace Motoca.Engine;

/// <summary>
/// A queue other threads post work to; the runtime runs it on the main thread at the start
/// of each frame, in the order it was posted. Used for notifications that arrive on worker
/// threads (adverts, sockets, web downloads).
/// </summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues work for the main thread. Safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        queue.Enqueue(work);
    }

    /// <summary>How many posted actions wait to run.</summary>
    public int Pending => queue.Count;

    /// <summary>Runs what was posted so far; an action that throws is logged and the rest still run.</summary>
    public void RunPending()
    {
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Exception("main-thread work", e); }
        }
    }
}
