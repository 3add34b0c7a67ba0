namespace Motoca.Engine;

/// <summary>
/// What game code calls: <c>Store.GetInt("money")</c>, <c>Store.SetString("Apelido", nick)</c>.
/// Reaches <see cref="Current"/>, which the program points at the real file with <see cref="Use"/> (or
/// <see cref="UseWhenOpen"/> while the file opens on a worker thread); until then (and in tests) it is a store
/// in memory.
/// </summary>
public static class Store
{
    private static readonly object Gate = new();
    private static KeyValueStore current = KeyValueStore.InMemory();
    private static StoreOpening? pending;

    /// <summary>The store the statics reach; while a store is still opening, waits for it. Never null.</summary>
    public static KeyValueStore Current
    {
        get
        {
            var opening = Volatile.Read(ref pending);
            if (opening != null) Settle(opening);
            return Volatile.Read(ref current);
        }
    }

    /// <summary>Makes <paramref name="store"/> the current one. The caller keeps ownership of the old one.</summary>
    public static void Use(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (Gate)
        {
            Volatile.Write(ref pending, null);
            Volatile.Write(ref current, store);
        }
    }

    /// <summary>
    /// Makes the store <paramref name="opening"/> yields the current one: the first call that needs the store waits
    /// for it; when it yields none the current store stays. The caller keeps ownership of both.
    /// </summary>
    public static void UseWhenOpen(StoreOpening opening)
    {
        ArgumentNullException.ThrowIfNull(opening);
        lock (Gate) Volatile.Write(ref pending, opening);
    }

    private static void Settle(StoreOpening opening)
    {
        var opened = opening.Wait();
        lock (Gate)
        {
            // A store chosen meanwhile (Use, or a later opening) wins.
            if (!ReferenceEquals(pending, opening)) return;
            if (opened != null) Volatile.Write(ref current, opened);
            Volatile.Write(ref pending, null);
        }
    }

    /// <summary>Replaces the current store with a fresh, empty one in memory (tests call this between cases).</summary>
    public static void UseMemory() => Use(KeyValueStore.InMemory());

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static bool Save() => Current.Save();
}
