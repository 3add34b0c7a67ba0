namespace Motoca.Engine;

/// <summary>
/// A store being opened on a worker thread, so opening the file (the SQLite library, and on a first start the new
/// file's synced writes) runs while the program opens its window. <see cref="Store"/> waits for it the first time it
/// is used. Disposing it waits for the open and closes the store.
/// </summary>
public sealed class StoreOpening : IDisposable
{
    private readonly Task<KeyValueStore?> opening;
    private int disposed;

    /// <summary>Starts <paramref name="open"/> on a worker thread; a null result or an exception leaves the game on a store in memory.</summary>
    public StoreOpening(Func<KeyValueStore?> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        var done = new TaskCompletionSource<KeyValueStore?>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Its own thread rather than the pool's: the pool would first have to start up.
        new Thread(() => done.SetResult(OpenOrNull(open))) { IsBackground = true, Name = "store opening" }.Start();
        opening = done.Task;
    }

    /// <summary>True once the open has finished, well or not.</summary>
    public bool IsDone => opening.IsCompleted;

    /// <summary>Waits for the open; the store, or null when it could not be had.</summary>
    public KeyValueStore? Wait() => opening.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1) return;
        Wait()?.Dispose();
    }

    private static KeyValueStore? OpenOrNull(Func<KeyValueStore?> open)
    {
        try
        {
            return open();
        }
        catch (Exception e)
        {
            Log.Exception("Store: opening the saved game", e);
            return null;
        }
    }
}
