namespace Motoca.Engine;

/// <summary>
/// Opens the store file whatever state it is in: a damaged or foreign file is moved aside and a
/// fresh one made; a file that cannot be reached leaves the store in memory. Never throws.
/// </summary>
internal static class StoreFileOpener
{
    /// <summary>The open file and its values, or null (values still filled as far as they could be read).</summary>
    public static StoreFile Open(string path, out Dictionary<string, StoredValue> values)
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
            Log.Error($"Store: cannot open {path} ({e.Message}); changes are kept in memory for this session");
            values = TryReadOnly(path);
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

    private static StoreFile ReplaceDamaged(string path, string reason, out Dictionary<string, StoredValue> values)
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

    private static Dictionary<string, StoredValue> TryReadOnly(string path)
    {
        try
        {
            return File.Exists(path) ? StoreFile.ReadOnlySnapshot(path) : new(StringComparer.Ordinal);
        }
        catch (Exception)
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }
}
