using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace LittleStable.Engine;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>How long a call waits for another process's write lock before it gives up.</summary>
    public const int BusyTimeoutMilliseconds = 250;

    private const string TableSql =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, " +
        "type TEXT NOT NULL CHECK(type IN ('int','float','string')), value)";

    // SQLite keeps the statement that created a table, minus its IF NOT EXISTS.
    private static readonly string StoredTableSql = Squeeze(TableSql.Replace("IF NOT EXISTS ", "", StringComparison.Ordinal));

    private static readonly byte[] SqliteHeader = "SQLite format 3\0"u8.ToArray();

    // The journal files travel with the database so a damaged copy still opens as it was found.
    private static readonly string[] FileSuffixes = ["", "-wal", "-shm", "-journal"];

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the store at the path, creating its directory and file when missing. A hot journal left
    /// by a crash is rolled back. What reads of a damaged file is kept (indexes rebuilt, rows copied
    /// into a table of the right shape); a file that cannot be read at all is moved aside next to it
    /// (never deleted) and a fresh store is started. A file that reads but cannot be written is
    /// copied into memory, so progress shows but changes last only for this run. When no file can be
    /// used at all, the store lives in memory. Lines go to the given log, else to <see cref="Log"/>.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, Logger? log = null)
    {
        var output = log ?? Log.Current;
        string fullPath;
        try
        {
            fullPath = System.IO.Path.GetFullPath(path);
            var directory = System.IO.Path.GetDirectoryName(fullPath);
            if (directory is not null && !Directory.Exists(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.Error($"Cannot use '{path}' for the save file ({e.Message}); settings will last only until the game closes.");
            return InMemory(log);
        }

        try
        {
            if (File.Exists(fullPath) && !StartsWithSqliteHeader(fullPath))
                return StartFresh(fullPath, "it is not an SQLite database", [], output, log);

            SqliteConnection connection;
            try
            {
                connection = OpenConnection(fullPath, SqliteOpenMode.ReadWriteCreate);
            }
            catch (SqliteException e) when (!IsDamage(e))
            {
                return ReadOnlyCopy(fullPath, e.Message, output, log);
            }

            var verdict = Inspect(connection, fullPath, output, writable: true);
            if (verdict.Damage is not null)
            {
                connection.Dispose();
                return StartFresh(fullPath, verdict.Damage, verdict.Rows, output, log);
            }
            if (verdict.Failure is not null)
            {
                connection.Dispose();
                return ReadOnlyCopy(fullPath, verdict.Failure, output, log);
            }

            try
            {
                Prepare(connection, fullPath, output);
                var store = new SqliteKeyValueStore(connection, fullPath, damagedCopyPath: null, readOnlySource: null, log);
                output.Info($"Settings store opened at {fullPath}.");
                return store;
            }
            catch (SqliteException e) when (!IsDamage(e))
            {
                connection.Dispose();
                return ReadOnlyCopy(fullPath, e.Message, output, log);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            output.Error($"Cannot open the save file {fullPath} ({e.Message}); settings will last only until the game closes.");
            return InMemory(log);
        }
    }

    private static SqliteKeyValueStore InMemory(Logger? log)
    {
        var connection = OpenConnection(":memory:", SqliteOpenMode.Memory);
        Execute(connection, TableSql);
        return new SqliteKeyValueStore(connection, null, null, null, log);
    }

    /// <summary>Moves a damaged file aside and starts a fresh store holding the rows that could be read.</summary>
    private static SqliteKeyValueStore StartFresh(string path, string damage, IReadOnlyList<Row> rows, Logger output, Logger? log)
    {
        var damagedCopy = MoveAside(path);
        var connection = OpenConnection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Prepare(connection, path, output);
            Insert(connection, rows);
            var kept = rows.Count > 0 ? $"its {rows.Count} readable values were copied into a fresh store" : "a fresh store was started";
            output.Warning($"The save file {path} was damaged ({damage}); it was moved to {damagedCopy} and {kept}.");
            return new SqliteKeyValueStore(connection, path, damagedCopy, null, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A store in memory holding what the file at the path reads as; nothing is written back.</summary>
    private static SqliteKeyValueStore ReadOnlyCopy(string path, string reason, Logger output, Logger? log)
    {
        if (!File.Exists(path))
        {
            output.Error($"Cannot open the save file {path} ({reason}); settings will last only until the game closes.");
            return InMemory(log);
        }

        // SQLite needs to write beside a file to roll back its journal or read its WAL, so it reads a
        // private copy of the file and its journals instead.
        var scratch = Directory.CreateTempSubdirectory("save-copy-");
        var memory = OpenConnection(":memory:", SqliteOpenMode.Memory);
        try
        {
            var copy = System.IO.Path.Combine(scratch.FullName, System.IO.Path.GetFileName(path));
            foreach (var suffix in FileSuffixes)
            {
                if (File.Exists(path + suffix)) File.Copy(path + suffix, copy + suffix);
            }
            using (var source = OpenConnection(copy, SqliteOpenMode.ReadWrite))
            {
                var verdict = Inspect(source, path, output, writable: false);
                if (verdict.Damage is not null || verdict.Failure is not null)
                {
                    memory.Dispose();
                    output.Error($"Cannot read the save file {path} ({verdict.Damage ?? verdict.Failure}); settings will last only until the game closes.");
                    return InMemory(log);
                }
                Execute(memory, TableSql);
                Insert(memory, ReadRows(source));
            }
            output.Warning($"The save file {path} cannot be written ({reason}); saved progress is shown, but changes will not be kept.");
            return new SqliteKeyValueStore(memory, null, null, path, log);
        }
        catch
        {
            memory.Dispose();
            throw;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Checks the file behind the connection: damage that cannot be mended, a failure that is not
    /// damage (it cannot be written, or it is locked), or sound, with whatever had to be mended
    /// mended when the connection may write.
    /// </summary>
    private static Verdict Inspect(SqliteConnection connection, string path, Logger output, bool writable)
    {
        try
        {
            // The first read rolls back a hot journal, which needs a connection that may write.
            var integrity = IntegrityCheck(connection);
            if (integrity != "ok")
            {
                if (!writable) return Verdict.Damaged($"integrity check: {integrity}", []);
                if (TryReindex(connection))
                {
                    output.Warning($"The save file {path} had damaged indexes ({integrity}); they were rebuilt and every value was kept.");
                }
                else
                {
                    return Verdict.Damaged($"integrity check: {integrity}", TryReadRows(connection));
                }
            }

            var table = FindPrefsTable(connection);
            if (table is null || table.Value.IsOurs) return Verdict.Sound;
            if (!table.Value.HasColumns) return Verdict.Damaged("its prefs table has another shape", []);
            if (writable)
            {
                ProbeWrite(connection);
                Reshape(connection, table.Value.Name);
                output.Warning($"The save file {path} had a prefs table of another shape; its values were copied into a table of the right shape.");
            }
            return Verdict.Sound;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return Verdict.Damaged(e.Message, writable ? TryReadRows(connection) : []);
        }
        catch (SqliteException e)
        {
            return Verdict.Failed(e.Message);
        }
    }

    private static string IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read()) lines.Add(reader.GetString(0));
        return lines.Count == 0 ? "no answer" : string.Join("; ", lines.Take(3));
    }

    private static bool TryReindex(SqliteConnection connection)
    {
        try
        {
            Execute(connection, "REINDEX");
            return IntegrityCheck(connection) == "ok";
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return false;
        }
    }

    /// <summary>The prefs table (any case, any quoting), or null when the file has none.</summary>
    private static PrefsTable? FindPrefsTable(SqliteConnection connection)
    {
        string name;
        string sql;
        using (var schema = connection.CreateCommand())
        {
            schema.CommandText = "SELECT name, type, sql FROM sqlite_master WHERE name = 'prefs' COLLATE NOCASE";
            using var reader = schema.ExecuteReader();
            if (!reader.Read()) return null;
            if (reader.GetString(1) != "table") return new PrefsTable(reader.GetString(0), IsOurs: false, HasColumns: false);
            name = reader.GetString(0);
            sql = reader.IsDBNull(2) ? "" : reader.GetString(2);
        }

        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info($table)";
            info.Parameters.AddWithValue("$table", name);
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        bool hasColumns = columns.IsSupersetOf(["key", "type", "value"]);
        return new PrefsTable(name, IsOurs: name == "prefs" && Unquote(Squeeze(sql)) == StoredTableSql, hasColumns);
    }

    /// <summary>Copies the rows of a prefs table of another shape into one of ours, in one transaction.</summary>
    private static void Reshape(SqliteConnection connection, string tableName)
    {
        var quoted = "\"" + tableName.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
        Execute(connection,
            "BEGIN IMMEDIATE; " +
            "CREATE TABLE prefs_reshaped(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float','string')), value); " +
            $"INSERT OR IGNORE INTO prefs_reshaped(key, type, value) SELECT key, type, value FROM {quoted} " +
            "WHERE key IS NOT NULL AND type IN ('int','float','string') ORDER BY rowid; " +
            $"DROP TABLE {quoted}; " +
            "ALTER TABLE prefs_reshaped RENAME TO prefs; " +
            "COMMIT");
    }

    /// <summary>Throws when the file cannot take a write, without changing anything in it.</summary>
    private static void ProbeWrite(SqliteConnection connection) =>
        Execute(connection, "SAVEPOINT probe; CREATE TABLE prefs_probe(x); ROLLBACK TO probe; RELEASE probe");

    private static IReadOnlyList<Row> TryReadRows(SqliteConnection connection)
    {
        try
        {
            return ReadRows(connection);
        }
        catch (SqliteException)
        {
            // A table that cannot be read to its end is not taken in part: a save half old, half lost is worse.
            return [];
        }
    }

    private static List<Row> ReadRows(SqliteConnection connection)
    {
        var table = FindPrefsTable(connection);
        if (table is null || !table.Value.HasColumns) return [];
        var quoted = "\"" + table.Value.Name.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, type, value FROM {quoted} NOT INDEXED " +
                              "WHERE key IS NOT NULL AND type IN ('int','float','string') ORDER BY rowid";
        using var reader = command.ExecuteReader();
        var rows = new List<Row>();
        while (reader.Read()) rows.Add(new Row(Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture)!, reader.GetString(1), reader.GetValue(2)));
        return rows;
    }

    private static void Insert(SqliteConnection connection, IReadOnlyList<Row> rows)
    {
        if (rows.Count == 0) return;
        Execute(connection, "BEGIN IMMEDIATE");
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR IGNORE INTO prefs(key, type, value) VALUES ($key, $type, $value)";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var type = command.Parameters.Add("$type", SqliteType.Text);
        var value = command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        foreach (var row in rows)
        {
            key.Value = row.Key;
            type.Value = row.Type;
            value.Value = row.Value;
            command.ExecuteNonQuery();
        }
        Execute(connection, "COMMIT");
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private static bool StartsWithSqliteHeader(string path)
    {
        using var file = File.OpenRead(path);
        // SQLite treats an empty file as an empty database, e.g. one created just before a crash.
        if (file.Length == 0) return true;
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length &&
               header.SequenceEqual(SqliteHeader);
    }

    /// <summary>Moves the database and its journal files to an unused "damaged" name beside them.</summary>
    private static string MoveAside(string path)
    {
        // Our connections are unpooled, but other code in the process may pool handles on this file.
        SqliteConnection.ClearAllPools();
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var counter = 2; FileSuffixes.Any(suffix => File.Exists(target + suffix)); counter++)
            target = $"{path}.damaged-{stamp}-{counter}";
        foreach (var suffix in FileSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        return target;
    }

    /// <summary>Turns a sound, writable connection into the store's: WAL journal, full sync, the table.</summary>
    private static void Prepare(SqliteConnection connection, string path, Logger output)
    {
        var journal = Convert.ToString(Scalar(connection, "PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
        if (journal != "wal") output.Warning($"The save file {path} cannot use a WAL journal here; it uses '{journal}'.");
        Execute(connection, "PRAGMA synchronous = FULL");
        Execute(connection, TableSql);
        ProbeWrite(connection);
    }

    private static SqliteConnection OpenConnection(string dataSource, SqliteOpenMode mode)
    {
        // Without pooling, disposing a connection really closes the file, so it can be moved aside.
        // The command timeout bounds how long a call retries while another process holds the lock.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds.ToString(CultureInfo.InvariantCulture)}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Squeeze(string sql)
    {
        var squeezed = new StringBuilder(sql.Length);
        foreach (var c in sql)
        {
            if (!char.IsWhiteSpace(c)) squeezed.Append(char.ToLowerInvariant(c));
        }
        return squeezed.ToString();
    }

    private static string Unquote(string squeezedSql) =>
        squeezedSql.Replace("createtable\"prefs\"", "createtableprefs", StringComparison.Ordinal)
            .Replace("createtable[prefs]", "createtableprefs", StringComparison.Ordinal)
            .Replace("createtable`prefs`", "createtableprefs", StringComparison.Ordinal)
            .Replace("createtable'prefs'", "createtableprefs", StringComparison.Ordinal);

    private readonly record struct Row(string Key, string Type, object Value);

    private readonly record struct PrefsTable(string Name, bool IsOurs, bool HasColumns);

    private sealed record Verdict(string? Damage, string? Failure, IReadOnlyList<Row> Rows)
    {
        public static Verdict Sound { get; } = new(null, null, []);

        public static Verdict Damaged(string damage, IReadOnlyList<Row> rows) => new(damage, null, rows);

        public static Verdict Failed(string failure) => new(null, failure, []);
    }
}
