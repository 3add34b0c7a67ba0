/*
 * Checks that the static Store methods forward to whichever KeyValueStore was last given to
 * Store.Use. Since that choice is shared by the whole process, the constructor and Dispose both
 * reset it to an empty memory store.
 */
using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    public StoreTests() => Store.UseMemory();

    public void Dispose() => Store.UseMemory();

    [Fact]
    public void Statics_ReachTheStoreInUse()
    {
        using var folder = new TempFolder();
        using var file = new KeyValueStore(folder.File("motoca.db"));
        Store.Use(file);

        Store.SetInt("money", 13000);
        Store.SetFloat("EngineVolume", 0.74f);
        Store.SetString("FirstRun", "True");
        Store.DeleteKey("FirstRun");

        // Read from the instance itself, not through Store, to prove that the static call reached
        // it.
        Assert.Equal(13000, file.GetInt("money"));
        Assert.Equal(0.74f, Store.GetFloat("EngineVolume"));
        Assert.False(Store.HasKey("FirstRun"));
        Assert.Equal("none", Store.GetString("FirstRun", "none"));
        Assert.True(Store.Save());
        Store.DeleteAll();
        Assert.Equal(0, file.Count);
    }

    [Fact]
    public void UseMemory_GivesAnEmptyStoreThatTouchesNoFile()
    {
        // Gives the old store a value, so the check below shows that UseMemory starts afresh.
        Store.SetInt("money", 5);
        Store.UseMemory();

        Assert.False(Store.HasKey("money"));
        Assert.False(Store.Current.IsPersistent);
        Assert.Null(Store.Current.FilePath);
    }
}
