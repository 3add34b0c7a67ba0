/*
 * Tests what KeyValueStore does when its file or folder cannot be used as found. Most tests put
 * something unusable at DbPath, open a store there, then check three things: what the store
 * reports, what the log says, and whether the old content survives under a name containing
 * ".damaged-". AsideFiles and SingleAsideFile find those moved files, while Connect, ExecuteOn and
 * ScalarOn reach SQLite directly, without the store. Stores are disposed before their file is
 * altered or reopened, so a later read proves what reached the disk.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private string DbPath => folder.File(KeyValueStore.DefaultFileName);

    /// <summary>
    /// The log is static and outlives a test, so it is emptied before each case; otherwise the
    /// Contains and Single checks could match lines left by an earlier one.
    /// </summary>
    public DamagedStoreTests() => Log.Clear();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The third case begins with SQLite's own file header, so a check of the first bytes alone
    /// would accept it; the failure only shows once the content is read.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableContents() => new()
    {
        { "text", Encoding.UTF8.GetBytes("money=13200\ndiamantes=5\n") },
        { "random bytes", RandomBytes(8192) },
        { "SQLite header then garbage", [.. Encoding.ASCII.GetBytes("SQLite format 3\0"), .. RandomBytes(4096)] },
    };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void UnreadableFile_IsMovedAsideUntouched_AndTheGameStartsEmpty(string what, byte[] contents)
    {
        File.WriteAllBytes(DbPath, contents);

        using (var store = new KeyValueStore(DbPath))
        {
            // The label in `what` is the assertion's failure message, so a failed row says which
            // kind of content broke.
            Assert.True(store.IsPersistent, what);
            Assert.Equal(0, store.Count);
            store.SetInt("money", 200);
        }

        var aside = SingleAsideFile();
        // Comparing whole arrays proves the file was moved as it stood, with nothing written to it
        // by the attempt to open it.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.True(Log.Contains("moved it to " + aside), string.Join("\n", Log.Lines));
        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(200, reopened.GetInt("money"));
    }

    [Fact]
    public void ForeignSqliteFile_IsKeptReadableBesideTheNewStore()
    {
        // A valid database with an unrelated table: SQLite opens it without error, so the store
        // has to recognise that the layout is not its own.
        ExecuteOn(DbPath, "CREATE TABLE scores (name TEXT, points INTEGER)", "INSERT INTO scores VALUES ('ana', 10)");

        using (var store = new KeyValueStore(DbPath)) store.SetString("Apelido", "ana");

        var aside = SingleAsideFile();
        Assert.Equal(10L, ScalarOn(aside, "SELECT points FROM scores WHERE name = 'ana'"));
        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal("ana", reopened.GetString("Apelido"));
    }

    [Theory]
    [InlineData("PRAGMA user_version = 2")]
    [InlineData("DROP TABLE entries")]
    [InlineData("PRAGMA application_id = 7")]
    public void OurFile_WithAnotherLayout_IsMovedAside(string change)
    {
        using (var store = new KeyValueStore(DbPath)) store.SetInt("money", 99);
        // Runs after the store has closed, so each case starts from a genuine store file that
        // differs in one respect: its user_version, its entries table or its application_id.
        ExecuteOn(DbPath, change);

        using (var store = new KeyValueStore(DbPath)) Assert.Equal(0, store.GetInt("money"));

        Assert.Single(AsideFiles());
    }

    [Fact]
    public void DamagedFile_TakesItsWalAlong_AndASecondDamageIsKeptToo()
    {
        File.WriteAllText(DbPath, "first");
        File.WriteAllText(DbPath + "-wal", "first wal");
        using (new KeyValueStore(DbPath)) { }
        // The first open left a fresh store at DbPath. It is removed so that plain text can take
        // its place and cause a second move, which must not overwrite the first moved file.
        File.Delete(DbPath);
        File.WriteAllText(DbPath, "second");

        using (new KeyValueStore(DbPath)) { }

        // Directory.GetFiles promises no order, so the contents are sorted before comparing;
        // "first" sorts ahead of "second".
        var aside = AsideFiles().Where(f => !f.EndsWith("-wal")).Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], aside);
        var wal = Assert.Single(AsideFiles(), f => f.EndsWith("-wal"));
        Assert.Equal("first wal", File.ReadAllText(wal));
    }

    [Fact]
    public void EmptyFile_IsUsedAsANewStore()
    {
        // SQLite treats a zero-length file as an empty database, so there is nothing to preserve
        // and no file should be moved aside.
        File.WriteAllBytes(DbPath, []);

        using (var store = new KeyValueStore(DbPath)) store.SetInt("money", 1);

        Assert.Empty(AsideFiles());
        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(1, reopened.GetInt("money"));
    }

    [Fact]
    public void FolderThatCannotBeMade_LeavesTheStoreInMemory()
    {
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        // The parent of this path is an ordinary file, so no directory can be created there and
        // the store has to fall back to memory.
        using var store = new KeyValueStore(Path.Combine(blocker, KeyValueStore.DefaultFileName));
        store.SetInt("money", 200);

        Assert.False(store.IsPersistent);
        Assert.Equal(200, store.GetInt("money"));
        Assert.False(store.Save());
        Assert.True(Log.Contains("kept in memory"));
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void FileThatCannotBeOpened_IsLeftAlone_AndSaveSaysNothingWasSaved()
    {
        Directory.CreateDirectory(DbPath); // a folder where the file should be
        File.WriteAllText(Path.Combine(DbPath, "keep.txt"), "keep");

        using var store = new KeyValueStore(DbPath);
        store.SetInt("money", 200);

        Assert.False(store.IsPersistent);
        Assert.Equal(200, store.GetInt("money"));
        Assert.True(store.HasUnsavedChanges);
        Assert.False(store.Save());
        Assert.True(Log.Contains("cannot open"));
        Assert.Empty(AsideFiles());
        Assert.Equal("keep", File.ReadAllText(Path.Combine(DbPath, "keep.txt")));
    }

    [Fact]
    public void FullDisk_KeepsTheValueInMemory_LogsOnce_AndSavesItOnceThereIsRoom()
    {
        var store = new KeyValueStore(DbPath);
        // Written before the cap, so this value is already in the file and must survive the failed
        // writes that follow.
        store.SetInt("money", 1);
        store.CapFileSizeForTests(true);

        // Both writes exceed the capped file, yet the log check below expects a single "cannot
        // write" line: repeated failures must not fill the log.
        store.SetString("big", new string('x', 200_000));
        store.SetString("big2", new string('y', 200_000));

        Assert.Equal(200_000, store.GetString("big").Length);
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(Log.Lines, l => l.Contains("cannot write"));
        Assert.False(store.Save());

        store.CapFileSizeForTests(false);
        // No value is set again after the cap is lifted, so this call must write the entries that
        // were held in memory.
        Assert.True(store.Save());
        Assert.False(store.HasUnsavedChanges);
        store.Dispose();
        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(200_000, reopened.GetString("big2").Length);
        Assert.Equal(1, reopened.GetInt("money"));
    }

    /// <summary>
    /// The pattern also matches a "-wal" file that was moved along, which is why the test with two
    /// damaged files filters by suffix.
    /// </summary>
    private string[] AsideFiles() => Directory.GetFiles(folder.Path, "*.damaged-*");

    private string SingleAsideFile() => Assert.Single(AsideFiles());

    private static byte[] RandomBytes(int count)
    {
        // The fixed seed yields the same bytes on each run with the same runtime, so a failing
        // case can be repeated.
        var bytes = new byte[count];
        new Random(42).NextBytes(bytes);
        return bytes;
    }

    private static SqliteConnection Connect(string path)
    {
        // With pooling on, a disposed connection can keep its file handle open, which could get in
        // the way of moving or deleting the file afterwards.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void ExecuteOn(string path, params string[] statements)
    {
        using var connection = Connect(path);
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    private static object ScalarOn(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // SQLite integers come back boxed as long, hence the 10L in the caller's comparison.
        return command.ExecuteScalar();
    }
}
