/*
 * Encodes a table as a count followed by key and value pairs. Write checks no limits while Read
 * enforces them, so Problem lets a sender test a table beforehand.
 */
namespace Motoca.Net.Protocol.Messages;

/// <summary>A player's custom properties: a small table of text keys and text values.</summary>
public static class PropertiesCodec
{
    public static void Write(PacketWriter w, IReadOnlyDictionary<string, string>? table)
    {
        // Null and empty both become count 0, so the receiver cannot tell them apart.
        var count = table?.Count ?? 0;
        w.WriteVarUInt((uint)count);
        if (table == null) return;
        foreach (var (key, value) in table)
        {
            w.WriteString(key);
            w.WriteString(value);
        }
    }

    public static Dictionary<string, string> Read(ref PacketReader r)
    {
        // The count is bounded before it sizes the dictionary, so a peer cannot force a large
        // allocation.
        var n = r.ReadCount(Limits.MaxPropertyCount, "property count");
        var table = new Dictionary<string, string>(n, StringComparer.Ordinal);
        for (var i = 0; i < n; i++)
        {
            var key = r.ReadString(Limits.MaxPropertyKeyLength, "property key");
            // The indexer lets a repeated key overwrite the earlier value where Add would throw,
            // so the table can end up with fewer than n entries.
            table[key] = r.ReadString(Limits.MaxPropertyValueLength, "property value");
        }
        return table;
    }

    /// <summary>The reason a table may not be sent, or null when it fits the limits.</summary>
    public static string? Problem(IReadOnlyDictionary<string, string>? table)
    {
        if (table == null) return null;
        if (table.Count > Limits.MaxPropertyCount) return $"more than {Limits.MaxPropertyCount} properties";
        foreach (var (key, value) in table)
        {
            if (key == null || key.Length > Limits.MaxPropertyKeyLength) return $"property key '{key}' is missing or too long";
            // A null value counts as empty text and passes, whereas a null key is reported.
            if ((value ?? "").Length > Limits.MaxPropertyValueLength) return $"value of property '{key}' is too long";
        }
        return null;
    }
}
