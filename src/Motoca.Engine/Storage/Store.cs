#nullable enable
namespace Motoca.Engine;

/// <summary>
/// What game code calls: <c>Store.GetInt("money")</c>, <c>Store.SetString("Apelido", nick)</c>.
/// Reaches <see cref="Current"/>, which the program points at the real file with <see cref="Use"/>;
/// until then (and in tests) it is a store in memory.
/// </summary>
public static class Store
{
    private static KeyValueStore current = KeyValueStore.InMemory();

    /// <summary>The store the statics reach. Never null.</summary>
    public static KeyValueStore Current => Volatile.Read(ref current);

    /// <summary>Makes <paramref name="store"/> the current one. The caller keeps ownership of the old one.</summary>
    public static void Use(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Volatile.Write(ref current, store);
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
