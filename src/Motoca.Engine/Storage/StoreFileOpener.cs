namespace Motoca.Engine;

/// <summary>
/// Opens the store file whatever state it is in: a damaged or foreign file is moved aside and a
/// fresh one made; a file that cannot be reached leaves the store in memory. Never throws.
/// </summary>
internal static class StoreFileOpener
{
    /// <summary>The open file and its values, or null (values still filled as far as they could be read).</summary>
    public static StoreFile? Open(string path, out Dictionary<string, StoredValue> values)
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (!TryCreateFolder(path)) return null;
        try
        {
            return StoreFile.Open(path, out values);
        }
        catch (StoreFileRejectedException rejected)
        {
            return ReplaceDamaged(path, rejected.Message, out values);
        }
        catch (Exception e)
        {
            values = TryReadOnly(path, out var how);
            Log.Error($"Store: cannot open {path} for writing ({e.Message}); progress cannot be saved: {how}, and changes are kept in memory");
            return null;
        }
    }

    private static bool TryCreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Store: cannot create the folder of {path} ({e.Message}); changes are kept in memory for this session");
            return false;
        }
    }

    private static StoreFile? ReplaceDamaged(string path, string reason, out Dictionary<string, StoredValue> values)
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        string aside;
        try
        {
            aside = DamagedFile.MoveAside(path, DateTime.UtcNow);
        }
        catch (Exception e)
        {
            Log.Error($"Store: {path} is unreadable ({reason}) and could not be moved aside ({e.Message}); " +
                      "it is left untouched and changes are kept in memory for this session");
            return null;
        }
        Log.Warning($"Store: {path} is unreadable ({reason}); moved it to {aside} and started with an empty store");
        try
        {
            return StoreFile.Open(path, out values);
        }
        catch (Exception e)
        {
            Log.Error($"Store: cannot make a new {path} ({e.Message}); changes are kept in memory for this session");
            return null;
        }
    }

    /// <summary>Opens the file again; null (and no log line) while it still cannot be written.</summary>
    public static StoreFile? TryReopen(string path)
    {
        try { return StoreFile.Open(path, out _); }
        catch (Exception) { return null; }
    }

    // A store in WAL mode cannot be read in place from a folder SQLite may not write (its shared-memory
    // file cannot be made there), so the file and its journal are read from a copy in a temporary folder.
    private static Dictionary<string, StoredValue> TryReadOnly(string path, out string how)
    {
        how = "there was no saved game";
        if (!File.Exists(path)) return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            var values = StoreFile.ReadOnlySnapshot(path);
            how = "the saved values are loaded read-only";
            return values;
        }
        catch (Exception) { /* read from a copy below */ }
        var copy = Path.Combine(Path.GetTempPath(), "motoca-store-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            var target = Path.Combine(copy, Path.GetFileName(path));
            File.Copy(path, target);
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", target + "-wal");
            var values = StoreFile.ReadOnlySnapshot(target, checkpoint: true);
            how = "the saved values are loaded from a read-only copy";
            return values;
        }
        catch (Exception e)
        {
            how = $"the saved values could not be read either ({e.Message})";
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        finally
        {
            try { Directory.Delete(copy, recursive: true); } catch (Exception) { /* a temp folder left behind harms nothing */ }
        }
    }
}
