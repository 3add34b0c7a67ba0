namespace Motoca.Engine;

/// <summary>
/// The persistent key-value store: typed 32-bit int, 32-bit float and text values under
/// case-sensitive keys, kept in one SQLite file. Every write is committed before the call returns;
/// reads come from memory. File trouble never throws: a damaged file is moved aside, a failing
/// write is logged and the value lives on in memory (retried on the next write or <see cref="Save"/>).
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string DefaultFileName = "motoca.db";

    /// <summary>How long a failing file is left alone before a write tries it again.</summary>
    private const long RetryMilliseconds = 5000;

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> values;
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private StoreFile? file;
    private bool unsavedDeleteAll;
    private bool writesFailing;
    private long nextRetryAt;

    /// <summary>Opens the store file at <paramref name="filePath"/>, creating it and its folder when absent.</summary>
    public KeyValueStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        file = StoreFileOpener.Open(FilePath, out values);
    }

    private KeyValueStore()
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    /// <summary>The store the game uses: <see cref="DefaultFileName"/> in the <see cref="DataFolder"/>.</summary>
    public static KeyValueStore OpenDefault() => new(DataFolder.FileIn(DefaultFileName));

    /// <summary>A store that lives only in memory (tests, or when nothing should be saved).</summary>
    public static KeyValueStore InMemory() => new();

    /// <summary>The file behind the store; null for <see cref="InMemory"/>.</summary>
    public string? FilePath { get; }

    /// <summary>True when the store has its file open; false for an in-memory store or a file that would not open.</summary>
    public bool IsPersistent
    {
        get { lock (gate) return file != null; }
    }

    /// <summary>True while changes reach the file: false for a store in memory, a file that would not open (a read-only folder) or writes that fail.</summary>
    public bool CanSave
    {
        get { lock (gate) return file != null && !writesFailing; }
    }

    /// <summary>Why progress cannot be saved right now, for the player; null while it can (or for a store in memory).</summary>
    public string? SaveProblem
    {
        get
        {
            lock (gate)
            {
                if (FilePath == null || (file != null && !writesFailing)) return null;
                return file == null ? $"a pasta {Path.GetDirectoryName(FilePath)} não pode ser gravada" : $"não foi possível gravar em {FilePath}";
            }
        }
    }

    /// <summary>True when some change could not be written yet (a full disk, a locked file, a file that would not open).</summary>
    public bool HasUnsavedChanges
    {
        get { lock (gate) return unsaved.Count > 0 || unsavedDeleteAll; }
    }

    public int Count
    {
        get { lock (gate) return values.Count; }
    }

    /// <summary>The keys present, in no particular order.</summary>
    public IReadOnlyList<string> Keys
    {
        get { lock (gate) return values.Keys.ToArray(); }
    }

    /// <summary>The int under <paramref name="key"/>; the default when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, ValueKind.Int, out var v) ? v.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/>; the default when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, ValueKind.Float, out var v) ? v.Float : defaultValue;

    /// <summary>The text under <paramref name="key"/>; the default when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, ValueKind.Text, out var v) ? v.Text : defaultValue;

    /// <summary>Stores an int, replacing whatever the key held; written to the file before returning.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores text; null is stored as empty text.</summary>
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!values.Remove(key)) return;
            unsaved.Add(key);
            Flush(force: false);
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            unsaved.Clear();
            unsavedDeleteAll = true;
            Flush(force: false);
        }
    }

    /// <summary>
    /// Every write is already committed, so this only retries changes a failing file refused.
    /// Returns true when nothing is left unsaved.
    /// </summary>
    public bool Save()
    {
        lock (gate) return Flush(force: true);
    }

    /// <summary>Caps the file at its current size (or lifts the cap), so tests can meet a real "disk full".</summary>
    internal void CapFileSizeForTests(bool capped)
    {
        lock (gate) file?.Execute($"PRAGMA max_page_count = {(capped ? file.PageCount() : int.MaxValue)}");
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (file == null) return;
            if (!Flush(force: true))
                Log.Error($"Store: {unsaved.Count} change(s) could not be written to {FilePath} and are lost");
            file.Dispose();
            file = null;
        }
    }

    private bool TryGet(string key, ValueKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.SameAs(value) && !unsaved.Contains(key)) return;
            values[key] = value;
            unsaved.Add(key);
            Flush(force: false);
        }
    }

    // Writes what is pending; called under the lock.
    private bool Flush(bool force)
    {
        if (file == null)
        {
            if (FilePath == null)
            {
                unsaved.Clear();
                unsavedDeleteAll = false;
                return true;
            }
            // The file would not open (a read-only folder): try it again now and then, so a folder made
            // writable again takes the changes without a restart.
            if (!force && Environment.TickCount64 < nextRetryAt) return false;
            nextRetryAt = Environment.TickCount64 + RetryMilliseconds;
            file = StoreFileOpener.TryReopen(FilePath);
            if (file == null) return false;
            Log.Info($"Store: {FilePath} can be written again; the values kept in memory are saved");
        }
        if (writesFailing && !force && Environment.TickCount64 < nextRetryAt) return false;
        try
        {
            WritePending(file);
            if (writesFailing) Log.Info($"Store: {FilePath} takes writes again; the values kept in memory are saved");
            writesFailing = false;
            return true;
        }
        catch (Exception e)
        {
            if (!writesFailing)
                Log.Error($"Store: cannot write to {FilePath} ({e.Message}); changes are kept in memory for this session and retried");
            writesFailing = true;
            nextRetryAt = Environment.TickCount64 + RetryMilliseconds;
            return false;
        }
    }

    private void WritePending(StoreFile target)
    {
        if (unsavedDeleteAll)
        {
            target.DeleteAll();
            unsavedDeleteAll = false;
        }
        foreach (var key in unsaved.ToArray())
        {
            if (values.TryGetValue(key, out var value)) target.Write(key, value);
            else target.Delete(key);
            unsaved.Remove(key);
        }
    }
}
