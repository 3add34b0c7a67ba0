using System.Collections.Concurrent;

namespace Motoca.Net.Server;

/// <summary>
/// Brings the results of the directory's tasks back to the server's one thread. A task that is
/// already done (always, for a lone server) is handled at once, so nothing waits a tick.
/// </summary>
internal sealed class ServerThreadQueue
{
    private readonly ConcurrentQueue<Action> ready = new();
    private readonly ServerLog log;

    public ServerThreadQueue(ServerLog log) => this.log = log;

    /// <summary>Runs <paramref name="then"/> on the server thread with the result, or with the default value and the failure.</summary>
    public void When<T>(Task<T> task, Action<T?, Exception?> then)
    {
        if (task.IsCompleted) Finish(task, then);
        else task.ContinueWith(t => ready.Enqueue(() => Finish(t, then)), TaskScheduler.Default);
    }

    public void RunReady()
    {
        while (ready.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { log.Error($"erro ao concluir uma chamada ao diretório: {e}"); }
        }
    }

    private static void Finish<T>(Task<T> task, Action<T?, Exception?> then)
    {
        if (task.IsCompletedSuccessfully) then(task.Result, null);
        else then(default, task.Exception?.GetBaseException() ?? new TaskCanceledException());
    }
}
