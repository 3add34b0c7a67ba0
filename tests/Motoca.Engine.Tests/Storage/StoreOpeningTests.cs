/*
 * Tests the handover from a StoreOpening, which runs a delegate that yields a store, to the static
 * Store. Store.UseWhenOpen registers the opening, and the first access through Store then waits
 * for its result. A ManualResetEventSlim inside the delegate holds the opening back until the test
 * releases it, so the order of events is fixed and not left to timing.
 */
using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Storage;

/// <summary>The saved game opening on a worker thread: the first use of the store waits for it, nothing written early is lost.</summary>
public sealed class StoreOpeningTests : IDisposable
{
    private readonly TempFolder folder = new();
    private string DbPath => folder.File(KeyValueStore.DefaultFileName);

    public StoreOpeningTests()
    {
        Log.Clear();
        // Store is static, so a store left by an earlier test is replaced before this one starts.
        Store.UseMemory();
        // Disposed when the constructor ends, so the file is complete and closed before a test
        // opens it.
        using var saved = new KeyValueStore(DbPath);
        saved.SetInt("money", 13200);
    }

    public void Dispose()
    {
        // The static Store stops using the file's store before the folder is deleted.
        Store.UseMemory();
        folder.Dispose();
    }

    [Fact]
    public async Task The_first_use_waits_for_the_file_and_what_it_writes_reaches_the_file()
    {
        using var gate = new ManualResetEventSlim();
        using (var opening = new StoreOpening(() =>
               {
                   gate.Wait();
                   return new KeyValueStore(DbPath);
               }))
        {
            Store.UseWhenOpen(opening);
            var read = Task.Run(() => Store.GetInt("money"));
            // Still opening: the read must not have answered from the store in memory.
            await Task.WhenAny(read, Task.Delay(200));
            Assert.False(read.IsCompleted);
            Assert.False(opening.IsDone);

            gate.Set();
            Assert.Equal(13200, await read);
            Assert.Same(opening.Wait(), Store.Current);
            Store.SetInt("money", 13400);
        }

        // Disposing the opening closed the file, with the write in it.
        using var again = new KeyValueStore(DbPath);
        Assert.Equal(13400, again.GetInt("money"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_that_yields_no_store_leaves_the_game_on_the_store_in_memory(bool throws)
    {
        // Both cases end on the memory store, but only the exception leaves a log line; a null
        // result is not logged with that text.
        using var opening = new StoreOpening(() => throws ? throw new IOException("disk gone") : null);
        Store.UseWhenOpen(opening);

        Store.SetInt("money", 5);

        Assert.False(Store.Current.IsPersistent);
        Assert.Equal(5, Store.GetInt("money"));
        Assert.Equal(throws, Log.Contains("disk gone"));
    }

    [Fact]
    public void A_store_chosen_while_another_opens_is_kept()
    {
        using var gate = new ManualResetEventSlim();
        using var opening = new StoreOpening(() =>
        {
            gate.Wait();
            return new KeyValueStore(DbPath);
        });
        Store.UseWhenOpen(opening);
        var chosen = KeyValueStore.InMemory();
        Store.Use(chosen);
        // Released only after Use, so the opening finishes late and must not replace the chosen
        // store.
        gate.Set();
        opening.Wait();

        Assert.Same(chosen, Store.Current);
    }
}
