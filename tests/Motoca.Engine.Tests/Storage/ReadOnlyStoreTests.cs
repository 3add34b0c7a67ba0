using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Storage;

/// <summary>A data folder that cannot be written: the saved game still loads, the player hears once that nothing will be saved, and saving resumes once the folder can be written again.</summary>
public sealed class ReadOnlyStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private string DbPath => folder.File(KeyValueStore.DefaultFileName);

    public ReadOnlyStoreTests()
    {
        Log.Clear();
        using var store = new KeyValueStore(DbPath);
        store.SetInt("money", 13200);
        store.SetString("Apelido", "Piloto");
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Saved_values_load_from_a_read_only_folder_and_the_player_is_told_once()
    {
        using (new ReadOnlyFolder(folder.Path))
        using (var store = new KeyValueStore(DbPath))
        {
            Assert.Equal(13200, store.GetInt("money"));
            Assert.Equal("Piloto", store.GetString("Apelido"));
            Assert.False(store.CanSave);
            Assert.NotNull(store.SaveProblem);

            store.SetInt("money", 13400);
            store.SetInt("money", 13600);
            Assert.Equal(13600, store.GetInt("money"));
            Assert.False(store.Save());
        }
        Assert.Single(Log.Lines, l => l.Contains("cannot be saved"));
    }

    [Fact]
    public void A_store_file_made_writable_again_takes_the_changes_kept_in_memory()
    {
        using var store = ReadOnlyThen(s => s.SetInt("money", 20000));

        // The folder can be written again: the next save reaches the file, and so do later changes.
        Assert.True(store.Save());
        Assert.True(store.CanSave);
        store.SetString("Apelido", "Outro");
        store.Dispose();

        using var again = new KeyValueStore(DbPath);
        Assert.Equal(20000, again.GetInt("money"));
        Assert.Equal("Outro", again.GetString("Apelido"));
    }

    private KeyValueStore ReadOnlyThen(Action<KeyValueStore> change)
    {
        KeyValueStore store;
        using (new ReadOnlyFolder(folder.Path))
        {
            store = new KeyValueStore(DbPath);
            change(store);
            Assert.False(store.Save());
        }
        return store;
    }
}
