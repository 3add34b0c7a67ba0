/*
 * Covers the ordinary contract of KeyValueStore: typed get and set, defaults, deletion, and values
 * surviving a reopen. The usual pattern is to write in a `using` block, let disposal close the
 * file, then open a second store on the same DbPath and read from that. Values found there must
 * have come from disk and not from the first store's memory. Each test gets its own temporary
 * folder, deleted in Dispose.
 */
using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private string DbPath => folder.File(KeyValueStore.DefaultFileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_OfEveryType_ReadBackNowAndAfterReopen()
    {
        using (var store = new KeyValueStore(DbPath))
        {
            store.SetInt("money", 13200);
            store.SetFloat("EngineVolume", 0.74f);
            store.SetString("carrosEscolhida", "Biz_offline");
            // The same checks run before closing and after reopening, so a value that is right in
            // memory but stored wrongly fails only on the second call.
            AssertValues(store);
        }

        using var reopened = new KeyValueStore(DbPath);
        Assert.True(reopened.IsPersistent);
        AssertValues(reopened);

        static void AssertValues(KeyValueStore s)
        {
            Assert.Equal(13200, s.GetInt("money"));
            Assert.Equal(0.74f, s.GetFloat("EngineVolume"));
            Assert.Equal("Biz_offline", s.GetString("carrosEscolhida"));
            Assert.Equal(3, s.Count);
        }
    }

    [Fact]
    public void Get_AbsentKey_GivesZeroEmptyOrTheCallersDefault()
    {
        using var store = new KeyValueStore(DbPath);

        Assert.Equal(0, store.GetInt("money"));
        Assert.Equal(0f, store.GetFloat("MusicVolume"));
        Assert.Equal("", store.GetString("Apelido"));
        // An explicit default is returned but not stored, so HasKey still answers false at the
        // end.
        Assert.Equal(7, store.GetInt("money", 7));
        Assert.Equal(1.5f, store.GetFloat("MusicVolume", 1.5f));
        Assert.Equal("anon", store.GetString("Apelido", "anon"));
        Assert.False(store.HasKey("money"));
    }

    [Fact]
    public void Set_WithAnotherType_ReplacesTheValue_AndTheOldTypeReadsAsAbsent()
    {
        using (var store = new KeyValueStore(DbPath))
        {
            store.SetInt("Quality", 3);
            store.SetString("Quality", "Medio");

            Assert.Equal("Medio", store.GetString("Quality"));
            // The key exists but holds text, so the int getter gives the caller's default instead
            // of converting or throwing.
            Assert.Equal(-1, store.GetInt("Quality", -1));
            Assert.Equal(0f, store.GetFloat("Quality"));
            Assert.True(store.HasKey("Quality"));
        }

        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal("Medio", reopened.GetString("Quality"));
        Assert.Equal(0, reopened.GetInt("Quality"));
        // One entry remains, not one per type: setting a key with another type replaces the stored
        // entry on disk too.
        Assert.Equal(1, reopened.Count);
    }

    [Fact]
    public void Keys_AreCaseSensitive()
    {
        using var store = new KeyValueStore(DbPath);
        store.SetString("skin1", "active");
        store.SetString("SKIN1", "desativado");

        Assert.Equal("active", store.GetString("skin1"));
        Assert.Equal("desativado", store.GetString("SKIN1"));
        // A third spelling that was never set must be absent, so lookups may not fold case even
        // when similar keys exist.
        Assert.False(store.HasKey("Skin1"));
    }

    /// <summary>
    /// The text serves as both key and value. The cases mix SQL quoting, wildcard characters, an
    /// empty key, outer spaces, characters outside ASCII and an embedded NUL, which would cut the
    /// text short if it were handled as a C string.
    /// </summary>
    [Theory]
    [InlineData("it's")]
    [InlineData("x\"; DROP TABLE entries; --")]
    [InlineData("a'); DELETE FROM entries; --")]
    [InlineData("%_*?[]")]
    [InlineData("")]
    [InlineData("  espaço  ")]
    [InlineData("Apelido-ação-ÇÃÉ")]
    [InlineData("motoca 🏍️ 漢字")]
    [InlineData("nul\0inside")]
    public void Keys_AndTextValues_WithAnyCharacters_RoundTrip(string text)
    {
        using (var store = new KeyValueStore(DbPath))
        {
            store.SetInt("before", 1);
            store.SetString(text, text);
            store.SetInt("after", 2);
        }

        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(text, reopened.GetString(text));
        // The two neighbouring keys and the count of 3 show that the odd key neither removed nor
        // altered other entries.
        Assert.Equal((1, 2, 3), (reopened.GetInt("before"), reopened.GetInt("after"), reopened.Count));
    }

    [Theory]
    [InlineData(0.74f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_KeepTheirExactBits(float value)
    {
        using (var store = new KeyValueStore(DbPath)) store.SetFloat("f", value);

        using var reopened = new KeyValueStore(DbPath);
        // Bits are compared because -0f equals 0f as a number, so a lost sign would pass a plain
        // comparison. NaN also differs from itself under ==, while its bit pattern compares
        // normally.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-200)]
    [InlineData(int.MaxValue)]
    public void Ints_KeepTheirFullRange(int value)
    {
        using (var store = new KeyValueStore(DbPath)) store.SetInt("n", value);

        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(value, reopened.GetInt("n"));
    }

    [Fact]
    public void LongText_RoundTrips()
    {
        // 17 characters repeated 20,000 times make 340,000 characters, or 360,000 bytes in UTF-8
        // because "á" takes two. That is far more than one SQLite page holds.
        var text = string.Concat(Enumerable.Repeat("Olá, motoqueiro! ", 20000));
        using (var store = new KeyValueStore(DbPath)) store.SetString("long", text);

        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(text, reopened.GetString("long"));
    }

    [Fact]
    public void DeleteKey_AndDeleteAll_AreSaved()
    {
        using (var store = new KeyValueStore(DbPath))
        {
            store.SetInt("money", 5);
            store.SetInt("diamantes", 9);
            store.SetString("skin3", "active");
            store.DeleteKey("diamantes");
            // Deleting a key that does not exist must pass quietly and leave the others alone.
            store.DeleteKey("never-there");
        }
        using (var store = new KeyValueStore(DbPath))
        {
            Assert.False(store.HasKey("diamantes"));
            Assert.Equal(5, store.GetInt("money"));
            store.DeleteAll();
            Assert.Equal(0, store.Count);
            // Written after the wipe in the same session, so the reopened store must show that the
            // deletion and the later write were saved in that order.
            store.SetInt("FirstAfterWipe", 1);
        }

        using var reopened = new KeyValueStore(DbPath);
        Assert.Equal(["FirstAfterWipe"], reopened.Keys);
    }

    [Fact]
    public void ManyWrites_ThenReopen_KeepTheLastValueOfEveryKey()
    {
        using (var store = new KeyValueStore(DbPath))
        {
            for (var i = 0; i < 3000; i++)
            {
                // The 3000 writes cycle 20 times over 150 keys, so key k is last written at i =
                // 2850 + k; for example, IdUnlock0 ends at 2850 and IdUnlock149 at 2999.
                store.SetInt("IdUnlock" + (i % 150), i);
                if (i % 7 == 0) store.SetFloat("volume", i / 10f);
            }
        }

        using var reopened = new KeyValueStore(DbPath);
        // 150 numbered keys plus "volume". The last multiple of 7 below 3000 is 2996 (428 × 7),
        // which gives the final volume checked below.
        Assert.Equal(151, reopened.Count);
        for (var k = 0; k < 150; k++) Assert.Equal(2850 + k, reopened.GetInt("IdUnlock" + k));
        Assert.Equal(2996 / 10f, reopened.GetFloat("volume"));
    }

    [Fact]
    public void NullText_IsStoredAsEmpty_AndNullKeyIsRefused()
    {
        using var store = new KeyValueStore(DbPath);
        store.SetString("Apelido", null);

        Assert.True(store.HasKey("Apelido"));
        // The default "x" is not returned, because a key set to null counts as present with empty
        // text.
        Assert.Equal("", store.GetString("Apelido", "x"));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null));
    }

    [Fact]
    public void TheFile_IsInWalMode()
    {
        using var store = new KeyValueStore(DbPath);
        store.SetInt("money", 1);

        // Checked while the store is still open: SQLite normally removes the "-wal" file when the
        // last connection closes cleanly.
        Assert.True(File.Exists(DbPath + "-wal"));
    }
}
