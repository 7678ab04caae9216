using Microsoft.Data.Sqlite;

namespace LittleStable.Engine;

/// <summary>
/// The key-value store in an SQLite file: one table, a WAL journal, and every write committed and
/// synced before the call returns. Failures are logged and answered with defaults, never thrown.
/// Use it from one thread (the game loop).
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore, IDisposable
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
    private bool disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string? path, string? damagedCopyPath, Logger? logger)
    {
        this.connection = connection;
        this.logger = logger;
        Path = path;
        DamagedCopyPath = damagedCopyPath;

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
        foreach (var command in Commands) command.Prepare();
    }

    /// <summary>The file behind the store, or null when no file could be used and it lives in memory.</summary>
    public string? Path { get; }

    /// <summary>Whether values outlive the process.</summary>
    public bool IsPersistent => Path is not null;

    /// <summary>Where a damaged file found at open was moved, or null when none was.</summary>
    public string? DamagedCopyPath { get; }

    private Logger Output => logger ?? Log.Current;

    private string Location => Path ?? "memory";

    private IEnumerable<SqliteCommand> Commands => [select, exists, upsert, delete, deleteAll, checkpoint];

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
    public void SetInt(string key, int value) => Write(key, IntType, SqliteType.Integer, value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) =>
        Write(key, FloatType, SqliteType.Real, float.IsNaN(value) ? DBNull.Value : (double)value);

    /// <inheritdoc />
    public void SetString(string key, string value) => Write(key, StringType, SqliteType.Text, value);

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
    public void DeleteKey(string key)
    {
        if (!IsOpen("a delete")) return;
        try
        {
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not delete '{key}' from the store at {Location}: {e.Message}");
        }
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (!IsOpen("clearing")) return;
        try
        {
            deleteAll.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not clear the store at {Location}: {e.Message}");
        }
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

    private void Write(string key, string type, SqliteType valueType, object value)
    {
        if (!IsOpen("a write")) return;
        try
        {
            upsertKey.Value = key;
            upsertType.Value = type;
            upsertValue.SqliteType = valueType;
            upsertValue.Value = value;
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Output.Error($"Could not save '{key}' to the store at {Location}: {e.Message}");
        }
    }

    private bool IsOpen(string operation)
    {
        if (!disposed) return true;
        Output.Warning($"The store at {Location} is already closed; {operation} was ignored.");
        return false;
    }
}
