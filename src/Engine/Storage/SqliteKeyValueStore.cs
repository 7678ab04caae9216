using Microsoft.Data.Sqlite;

namespace LittleStable.Engine;

/// <summary>
/// The key-value store in an SQLite file: one table, a WAL journal, and every write committed and
/// synced before the call returns (a group of writes as one transaction). Failures are logged and
/// answered with defaults or a false return, never thrown. Use it from one thread (the game loop).
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore, IStoreBackup, IDisposable
{
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private readonly SqliteConnection connection;
    private readonly Logger? logger;
    private readonly SqliteCommand select;
    private readonly SqliteCommand exists;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand checkpoint;
    private readonly SqliteParameter selectKey;
    private readonly SqliteParameter existsKey;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertType;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private bool disposed;
    private int groupDepth;
    private bool groupFailed;

    private SqliteKeyValueStore(SqliteConnection connection, string? path, string? damagedCopyPath, string? readOnlySource, Logger? logger)
    {
        this.connection = connection;
        this.logger = logger;
        Path = path;
        DamagedCopyPath = damagedCopyPath;
        ReadOnlySource = readOnlySource;

        select = Command("SELECT type, value FROM prefs WHERE key = $key", out selectKey);
        exists = Command("SELECT EXISTS(SELECT 1 FROM prefs WHERE key = $key)", out existsKey);
        delete = Command("DELETE FROM prefs WHERE key = $key", out deleteKey);
        upsert = Command(
            "INSERT INTO prefs(key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value",
            out upsertKey);
        upsertType = upsert.Parameters.Add("$type", SqliteType.Text);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);
        deleteAll = Command("DELETE FROM prefs");
        checkpoint = Command("PRAGMA wal_checkpoint(TRUNCATE)");
        begin = Command("BEGIN IMMEDIATE");
        commit = Command("COMMIT");
        rollback = Command("ROLLBACK");
        foreach (var command in Commands) command.Prepare();
    }

    /// <summary>The file behind the store, or null when no file could be used and it lives in memory.</summary>
    public string? Path { get; }

    /// <summary>Whether values outlive the process.</summary>
    public bool IsPersistent => Path is not null;

    /// <summary>Where a damaged file found at open was moved, or null when none was.</summary>
    public string? DamagedCopyPath { get; }

    /// <summary>
    /// The file this in-memory store was copied from because it could not be written, or null:
    /// its values show, but changes last only for this run.
    /// </summary>
    public string? ReadOnlySource { get; }

    private Logger Output => logger ?? Log.Current;

    /// <summary>
    /// Copies the whole database through SQLite's online backup, so the copy is consistent even
    /// while the game keeps the store open; an existing file at the path is never overwritten.
    /// </summary>
    public bool CopyTo(string path)
    {
        if (disposed) return false;
        try
        {
            if (File.Exists(path))
            {
                Output.Error($"Not copying the save to {path}: a file is already there.");
                return false;
            }
            using (var target = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString()))
            {
                target.Open();
                connection.BackupDatabase(target);
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Output.Error($"Could not copy the save to {path}: {e.Message}");
            return false;
        }
    }

    private string Location => Path ?? "memory";

    private IEnumerable<SqliteCommand> Commands => [select, exists, upsert, delete, deleteAll, checkpoint, begin, commit, rollback];

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntType) is long stored and >= int.MinValue and <= int.MaxValue ? (int)stored : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => Read(key, FloatType) switch
    {
        double stored => (float)stored,
        // SQLite cannot hold NaN in a REAL, so a float row keeps it as NULL.
        DBNull => float.NaN,
        _ => defaultValue,
    };

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        Read(key, StringType) is string stored ? stored : defaultValue;

    /// <inheritdoc />
    public bool SetInt(string key, int value) => Write(key, IntType, SqliteType.Integer, value);

    /// <inheritdoc />
    public bool SetFloat(string key, float value) =>
        Write(key, FloatType, SqliteType.Real, float.IsNaN(value) ? DBNull.Value : (double)value);

    /// <inheritdoc />
    public bool SetString(string key, string value) => Write(key, StringType, SqliteType.Text, value);

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        if (!IsOpen("a lookup")) return false;
        try
        {
            existsKey.Value = key;
            return Convert.ToInt64(exists.ExecuteScalar()) != 0;
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not look up '{key}' in the store at {Location}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc />
    public bool DeleteKey(string key)
    {
        if (!IsOpen("a delete")) return false;
        try
        {
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            return Failed($"Could not delete '{key}' from the store at {Location}: {e.Message}");
        }
    }

    /// <inheritdoc />
    public bool DeleteAll()
    {
        if (!IsOpen("clearing")) return false;
        try
        {
            deleteAll.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            return Failed($"Could not clear the store at {Location}: {e.Message}");
        }
    }

    /// <inheritdoc />
    public bool WriteGroup(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        if (groupDepth > 0)
        {
            // A group inside a group joins it: the outer one commits everything.
            writes();
            return !groupFailed;
        }
        if (!IsOpen("a group of writes")) return false;
        try
        {
            begin.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            return Failed($"Could not start a group of writes in the store at {Location}: {e.Message}");
        }

        groupDepth = 1;
        groupFailed = false;
        bool committed = false;
        try
        {
            writes();
            if (!groupFailed)
            {
                commit.ExecuteNonQuery();
                committed = true;
            }
        }
        catch (SqliteException e)
        {
            Failed($"Could not commit a group of writes to the store at {Location}: {e.Message}");
        }
        finally
        {
            groupDepth = 0;
            if (!committed) RollBack();
        }
        return committed;
    }

    /// <inheritdoc />
    public void Flush()
    {
        if (!IsOpen("a checkpoint")) return;
        try
        {
            checkpoint.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not checkpoint the store at {Location}: {e.Message}");
        }
    }

    /// <summary>Closes the file; the journal is folded into it when no other connection has it open.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (groupDepth > 0) RollBack();
        foreach (var command in Commands) command.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private SqliteCommand Command(string sql, out SqliteParameter key)
    {
        var command = Command(sql);
        key = command.Parameters.Add("$key", SqliteType.Text);
        return command;
    }

    private object? Read(string key, string type)
    {
        if (!IsOpen("a read")) return null;
        try
        {
            selectKey.Value = key;
            using var reader = select.ExecuteReader();
            if (!reader.Read() || reader.GetString(0) != type) return null;
            return reader.GetValue(1);
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not read '{key}' from the store at {Location}: {e.Message}");
            return null;
        }
    }

    private bool Write(string key, string type, SqliteType valueType, object value)
    {
        if (!IsOpen("a write")) return false;
        try
        {
            upsertKey.Value = key;
            upsertType.Value = type;
            upsertValue.SqliteType = valueType;
            upsertValue.Value = value;
            upsert.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            return Failed($"Could not save '{key}' to the store at {Location}: {e.Message}");
        }
    }

    /// <summary>Logs a failed change; inside a group it fails the whole group.</summary>
    private bool Failed(string message)
    {
        if (groupDepth > 0) groupFailed = true;
        Output.Error(message);
        return false;
    }

    private void RollBack()
    {
        try
        {
            // A failed statement may already have ended the transaction.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0) return;
            rollback.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not roll back a group of writes in the store at {Location}: {e.Message}");
        }
    }

    private bool IsOpen(string operation)
    {
        if (!disposed) return true;
        Output.Warning($"The store at {Location} is already closed; {operation} was ignored.");
        return false;
    }
}
