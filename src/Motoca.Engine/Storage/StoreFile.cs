using Microsoft.Data.Sqlite;

namespace Motoca.Engine;

/// <summary>
/// The SQLite side of the store: one table of typed values, WAL journal, every write its own
/// committed transaction. Keys and values only ever reach SQL as parameters.
/// </summary>
internal sealed class StoreFile : IDisposable
{
    /// <summary>"MOTC" in the file header, so a foreign SQLite file is told apart from ours.</summary>
    public const int ApplicationId = 0x4D4F5443;

    /// <summary>The table layout this code reads and writes.</summary>
    public const int LayoutVersion = 1;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // No declared type on value: SQLite keeps each value exactly as bound (no affinity conversions).
    private const string CreateTable =
        "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;

    private StoreFile(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Command("INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
                         "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                         "$key", "$kind", "$value");
        delete = Command("DELETE FROM entries WHERE key = $key", "$key");
        deleteAll = Command("DELETE FROM entries");
    }

    /// <summary>
    /// Opens (creating if absent) the store at <paramref name="path"/> and reads every value.
    /// Throws <see cref="StoreFileRejectedException"/> for a damaged or foreign file and
    /// <see cref="SqliteException"/> when the file cannot be reached at all.
    /// </summary>
    public static StoreFile Open(string path, out Dictionary<string, StoredValue> values)
    {
        // Checked before SQLite sees the file: opening a non-database can make it discard a "-wal" beside it.
        if (!HasSqliteHeaderOrIsEmpty(path)) throw new StoreFileRejectedException("not a SQLite file");
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA synchronous = FULL");
            PrepareLayout(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            values = ReadAll(connection);
            return new StoreFile(connection);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new StoreFileRejectedException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the values of a store that cannot be opened for writing (a read-only folder). With
    /// <paramref name="checkpoint"/> the file is one's own copy, opened for writing so its journal is read too.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadOnlySnapshot(string path, bool checkpoint = false)
    {
        using var connection = new SqliteConnection(ConnectionString(path, checkpoint ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly));
        connection.Open();
        CheckLayout(connection);
        return ReadAll(connection);
    }

    public void Write(string key, StoredValue value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = (int)value.Kind;
        upsert.Parameters[2].Value = ToSqlValue(value);
        upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    /// <summary>Runs a statement without parameters (tests use it to cap the file size).</summary>
    internal void Execute(string sql) => Execute(connection, sql);

    internal long PageCount() => Scalar<long>(connection, "PRAGMA page_count");

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose (and block moving it aside).
        Pooling = false,
        // Seconds to wait for another process's lock before a write gives up.
        DefaultTimeout = 2,
    }.ToString();

    private static bool HasSqliteHeaderOrIsEmpty(string path)
    {
        if (!File.Exists(path)) return true;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0) return true;
        Span<byte> header = stackalloc byte[16];
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length &&
               header.SequenceEqual("SQLite format 3\0"u8);
    }

    private static void PrepareLayout(SqliteConnection connection)
    {
        if (IsBlank(connection)) CreateLayout(connection);
        CheckLayout(connection);
    }

    private static bool IsBlank(SqliteConnection connection) =>
        Scalar<long>(connection, "PRAGMA application_id") == 0 &&
        Scalar<long>(connection, "PRAGMA user_version") == 0 &&
        Scalar<long>(connection, "SELECT count(*) FROM sqlite_master") == 0;

    private static void CreateLayout(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, CreateTable);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}");
        Execute(connection, $"PRAGMA user_version = {LayoutVersion}");
        transaction.Commit();
    }

    private static void CheckLayout(SqliteConnection connection)
    {
        var id = Scalar<long>(connection, "PRAGMA application_id");
        if (id != ApplicationId) throw new StoreFileRejectedException($"a SQLite file of another program (application id {id})");
        var version = Scalar<long>(connection, "PRAGMA user_version");
        if (version != LayoutVersion) throw new StoreFileRejectedException($"store layout version {version}, this game reads {LayoutVersion}");
        if (!HasEntriesTable(connection)) throw new StoreFileRejectedException("the entries table is missing or has other columns");
        var check = Scalar<string>(connection, "PRAGMA quick_check");
        if (check != "ok") throw new StoreFileRejectedException("integrity check failed: " + check);
    }

    private static bool HasEntriesTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('entries') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read()) columns.Add(reader.GetString(0) + (reader.GetInt64(1) > 0 ? "*" : ""));
        return columns.SequenceEqual(["key*", "kind", "value"]);
    }

    private static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (TryReadValue(reader, out var value)) values[key] = value;
            else Log.Warning($"Store: key \"{key}\" holds a value of unknown type; it is ignored");
        }
        return values;
    }

    private static bool TryReadValue(SqliteDataReader reader, out StoredValue value)
    {
        value = default;
        var isNull = reader.IsDBNull(2);
        switch ((ValueKind)reader.GetInt64(1))
        {
            case ValueKind.Int when !isNull:
                var number = reader.GetInt64(2);
                if (number is < int.MinValue or > int.MaxValue) return false;
                value = StoredValue.Of((int)number);
                return true;
            case ValueKind.Float:
                // SQLite keeps NaN as NULL.
                value = StoredValue.Of(isNull ? float.NaN : (float)reader.GetDouble(2));
                return true;
            case ValueKind.Text when !isNull:
                value = StoredValue.Of(reader.GetString(2));
                return true;
            default:
                return false;
        }
    }

    private static object ToSqlValue(StoredValue value) => value.Kind switch
    {
        ValueKind.Int => (long)value.Int,
        ValueKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.Text,
    };

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static T Scalar<T>(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() is T value
            ? value
            : throw new InvalidOperationException($"\"{sql}\" gave no {typeof(T).Name}.");
    }
}
