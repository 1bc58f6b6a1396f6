using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ripplemere.Engine.Storage;

/// <summary>
/// Progress in the SQLite file <see cref="FileName"/> of a data directory: one table
/// <c>progress</c> of (key, type, value) rows. Every write is committed on its own before the call
/// returns, in WAL mode with full syncing, so neither a kill nor a power loss takes it back.
/// The whole table is mirrored in memory when the store opens; as this process is the only
/// writer, reads are served from the mirror and a write of the value already stored is skipped.
/// </summary>
public sealed class SqliteProgressStore : IProgressStore, IDisposable
{
    public const string FileName = "progress.db";

    /// <summary>SQLite's code for a damaged database file.</summary>
    public const int CorruptErrorCode = 11;

    /// <summary>SQLite's code for a file that is not a database at all.</summary>
    public const int NotADatabaseErrorCode = 26;

    /// <summary>SQLite's codes for a statement the table refuses: an error in a trigger, a broken constraint, a wrong type.</summary>
    private const int ErrorCode = 1, ConstraintErrorCode = 19, MismatchErrorCode = 20;

    private const string CreateTableSql =
        "CREATE TABLE progress (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), " +
        "value NOT NULL)";

    private const string UpsertSql =
        "INSERT INTO progress (key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter typeParameter;
    private readonly SqliteParameter valueParameter;
    private readonly MemoryProgressStore mirror;

    /// <summary>Keys whose values this session holds but the file does not, after writes that failed.</summary>
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    private readonly List<string> unsavedOrder = new();

    private SqliteProgressStore(SqliteConnection connection, MemoryProgressStore mirror)
    {
        this.connection = connection;
        this.mirror = mirror;
        upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParameter = upsert.Parameters.Add("$type", SqliteType.Text);
        // No declared type: each value is bound as what it is, an integer, a real or a text.
        valueParameter = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        upsert.Prepare();
    }

    /// <summary>
    /// Opens (or creates) the store in an existing directory. A file that is not a database, is
    /// damaged or holds a <c>progress</c> table of another shape fails with a
    /// <see cref="SqliteException"/> of code <see cref="NotADatabaseErrorCode"/> or
    /// <see cref="CorruptErrorCode"/>; the file is left as it was and closed.
    /// </summary>
    public static SqliteProgressStore Open(string dataDirectory)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, in the way of setting
            // a damaged file aside.
            Pooling = false,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // Nothing is written before the file has passed its checks, and closing must not
            // checkpoint or delete a journal that belongs with a damaged file: both are to be
            // set aside exactly as they were found.
            CheckpointOnClose(connection, false);
            CheckIntegrity(connection);
            var hasTable = HasProgressTable(connection);
            CheckpointOnClose(connection, true);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            if (!hasTable)
            {
                Execute(connection, CreateTableSql);
            }
            return new SqliteProgressStore(connection, ReadAll(connection));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Loads SQLite (its assemblies, its native library, the runtime's glue for its calls) by opening a database in
    /// memory, which touches no file: a host that calls this on a worker thread as it starts finds the store quick to
    /// open later. A fault here is left for <see cref="Open"/> to meet again.
    /// </summary>
    public static void LoadAhead()
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
            CheckIntegrity(connection);
            Execute(connection, CreateTableSql);
            using var store = new SqliteProgressStore(connection, ReadAll(connection));
            store.SetInt(nameof(LoadAhead), 1);
            _ = ReadAll(connection);
        }
        catch (Exception)
        {
            // Loading ahead only saves time: Open meets the fault again, where a failure to open is handled.
        }
    }

    public int GetInt(string key) => mirror.GetInt(key);

    public float GetFloat(string key) => mirror.GetFloat(key);

    public string GetString(string key) => mirror.GetString(key);

    public bool HasKey(string key) => mirror.HasKey(key);

    public void SetInt(string key, int value) => Write(key, "int", value);

    public void SetFloat(string key, float value) => Write(key, "float", value);

    public void SetString(string key, string value) => Write(key, "string", value);

    public void Dispose()
    {
        // A last try for what the file still misses, as the session ends: space may have been freed since.
        if (unsaved.Count > 0) SaveUnsaved();
        upsert.Dispose();
        connection.Dispose();
    }

    private void Write(string key, string type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (mirror.Holds(key, value))
        {
            return;
        }
        // The game goes on with the value whatever happens to the file: a write that cannot reach
        // the disk (disk full, a table that refuses it) is reported once, the session keeps the value,
        // and every later write first tries again to save what the file still misses.
        mirror.Put(key, value);
        if (unsaved.Count > 0)
        {
            unsaved.Add(key);
            SaveUnsaved();
            return;
        }
        try
        {
            Upsert(key, type, value);
        }
        catch (SqliteException e)
        {
            unsaved.Add(key);
            Report(e);
        }
    }

    /// <summary>Writes the kept values the file misses, one by one, and tells when the last of them is in.</summary>
    private void SaveUnsaved()
    {
        unsavedOrder.Clear();
        unsavedOrder.AddRange(unsaved);
        foreach (var key in unsavedOrder)
        {
            var value = mirror.Value(key);
            try
            {
                Upsert(key, TypeName(value), value);
            }
            catch (SqliteException e)
            {
                Report(e);
                return;
            }
            unsaved.Remove(key);
        }
        WriteFailure = null;
        WritesRecovered?.Invoke();
    }

    private void Upsert(string key, string type, object value)
    {
        if (value is float f && float.IsNaN(f))
        {
            // SQLite keeps NaN as NULL, which the table refuses; the value only lives in this session.
            return;
        }
        keyParameter.Value = key;
        typeParameter.Value = type;
        // Floats go to SQLite as doubles, which hold every float exactly.
        valueParameter.Value = value is float single ? (double)single : value;
        upsert.ExecuteNonQuery();
    }

    private static string TypeName(object value) => value switch
    {
        int => "int",
        float => "float",
        _ => "string",
    };

    private void Report(SqliteException e)
    {
        if (WriteFailure is not null) return;
        WriteFailure = $"Progress could not be saved ({e.SqliteErrorCode}: {e.Message}); the session keeps it until the file takes writes again.";
        WriteFailed?.Invoke(WriteFailure);
    }

    /// <summary>
    /// Why the file misses values this session holds, as a message for the log; null while every
    /// value has reached it.
    /// </summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Raised on the first write that could not reach the file, and again only after the file has caught up.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Raised when every value kept since a failed write has reached the file.</summary>
    public event Action? WritesRecovered;

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool checkpoint)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, checkpoint ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        string? verdict;
        try
        {
            verdict = command.ExecuteScalar() as string;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == ErrorCode)
        {
            // The check evaluates the tables' constraints: one whose text was damaged (a check that now
            // calls a function no one has) fails with a plain error, and it is the file that is wrong.
            throw new SqliteException($"The progress file failed its check: {e.Message}", CorruptErrorCode);
        }
        if (verdict != "ok")
        {
            throw new SqliteException($"The progress file failed its check: {verdict}", CorruptErrorCode);
        }
    }

    /// <summary>
    /// False when there is no table yet; true when there is one of the expected shape; a table of
    /// any other shape is treated as damage rather than written over. The shape is the columns'
    /// names, declared types and primary key: a text key alone as the primary key, and a value
    /// column without a type, so that SQLite keeps each value as it was bound ("0120" stays a
    /// string, not the number 120). A table of that shape can still refuse every write (a trigger,
    /// a check), which only a write shows, so one of each type is tried and rolled back.
    /// </summary>
    private static bool HasProgressTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, upper(trim(type)), pk FROM pragma_table_info('progress') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            columns.Add($"{reader.GetString(0)} {reader.GetString(1)} pk{reader.GetInt64(2)}");
        }
        reader.Close();
        if (columns.Count == 0)
        {
            return false;
        }
        if (!columns.SequenceEqual(["key TEXT pk1", "type TEXT pk0", "value  pk0"]))
        {
            throw new SqliteException(
                $"The progress table has an unexpected shape: {string.Join(", ", columns)}", CorruptErrorCode);
        }
        TryWrites(connection);
        return true;
    }

    /// <summary>
    /// Writes a value of each type in a transaction that is rolled back, so the file keeps its bytes.
    /// A refusal by the table is damage; any other failure (a read-only file, a full disk) is left
    /// as it is, as it tells that nothing can be kept rather than that the file is wrong.
    /// </summary>
    private static void TryWrites(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = UpsertSql + "; SELECT type, value FROM progress WHERE key = $key";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var type = command.Parameters.Add("$type", SqliteType.Text);
        var value = command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        key.Value = "(shape check)";
        foreach (var (typeName, probe) in new (string, object)[] { ("int", 7L), ("float", 0.5), ("string", "0120") })
        {
            type.Value = typeName;
            value.Value = probe;
            try
            {
                using var read = command.ExecuteReader();
                if (!read.Read() || read.GetString(0) != typeName || !probe.Equals(read.GetValue(1)))
                {
                    throw new SqliteException($"The progress table does not keep a {typeName} as written", CorruptErrorCode);
                }
            }
            catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is ErrorCode or ConstraintErrorCode or MismatchErrorCode)
            {
                throw new SqliteException($"The progress table refuses a {typeName}: {e.Message}", CorruptErrorCode);
            }
        }
        transaction.Rollback();
    }

    private static MemoryProgressStore ReadAll(SqliteConnection connection)
    {
        var mirror = new MemoryProgressStore();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM progress WHERE key IS NOT NULL";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            mirror.Put(reader.GetString(0), ReadValue(reader));
        }
        return mirror;
    }

    /// <summary>
    /// A row edited by hand can hold a value that does not match its type, or no value: SQLite
    /// converts the former, and the latter keeps the key present but unreadable as any type.
    /// </summary>
    private static object ReadValue(SqliteDataReader reader)
    {
        if (reader.IsDBNull(1) || reader.IsDBNull(2))
        {
            return DBNull.Value;
        }
        return reader.GetString(1) switch
        {
            "int" => unchecked((int)reader.GetInt64(2)),
            "float" => (float)reader.GetDouble(2),
            "string" => reader.GetString(2),
            _ => DBNull.Value,
        };
    }
}
