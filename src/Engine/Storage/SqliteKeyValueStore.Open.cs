using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace LittleStable.Engine;

public sealed partial class SqliteKeyValueStore
{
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
    /// Opens the store at the path, creating its directory and file when missing. A damaged file is
    /// moved aside next to it (never deleted) and a fresh store is started; when no file can be used
    /// at all, the store lives in memory for this run. Lines go to the given log, else to <see cref="Log"/>.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, Logger? log = null)
    {
        var output = log ?? Log.Current;
        string fullPath;
        try
        {
            fullPath = System.IO.Path.GetFullPath(path);
            var directory = System.IO.Path.GetDirectoryName(fullPath);
            if (directory is not null) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.Error($"Cannot use '{path}' for the save file ({e.Message}); settings will last only until the game closes.");
            return InMemory(log);
        }

        try
        {
            string? damagedCopy = null;
            var damage = FindDamage(fullPath);
            if (damage is not null)
            {
                damagedCopy = MoveAside(fullPath);
                output.Warning(
                    $"The save file {fullPath} was damaged ({damage}); it was moved to {damagedCopy} " +
                    "and a fresh store was started.");
            }

            var connection = Connect(fullPath, output);
            try
            {
                var store = new SqliteKeyValueStore(connection, fullPath, damagedCopy, log);
                output.Info($"Settings store opened at {fullPath}.");
                return store;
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
        return new SqliteKeyValueStore(connection, null, null, log);
    }

    /// <summary>Why the file at the path cannot be used as it is, or null when it is sound or absent.</summary>
    private static string? FindDamage(string path)
    {
        if (!File.Exists(path)) return null;
        if (!StartsWithSqliteHeader(path)) return "it is not an SQLite database";

        // Read-only, so that looking at a damaged file neither rewrites it nor folds its journal in.
        try
        {
            using var connection = OpenConnection(path, SqliteOpenMode.ReadOnly);
            var verdict = Convert.ToString(Scalar(connection, "PRAGMA integrity_check"), CultureInfo.InvariantCulture);
            if (verdict != "ok") return $"integrity check: {verdict}";

            using var schema = connection.CreateCommand();
            schema.CommandText = "SELECT type, sql FROM sqlite_master WHERE name = 'prefs' COLLATE NOCASE";
            using var reader = schema.ExecuteReader();
            if (!reader.Read()) return null;
            var shape = reader.IsDBNull(1) ? "" : Squeeze(reader.GetString(1));
            return reader.GetString(0) == "table" && shape == StoredTableSql ? null : "its prefs table has another shape";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
    }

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

    private static SqliteConnection Connect(string path, Logger output)
    {
        var connection = OpenConnection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            var journal = Convert.ToString(Scalar(connection, "PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
            if (journal != "wal") output.Warning($"The save file {path} cannot use a WAL journal here; it uses '{journal}'.");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, TableSql);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection OpenConnection(string dataSource, SqliteOpenMode mode)
    {
        // Without pooling, disposing a connection really closes the file, so it can be moved aside.
        var settings = new SqliteConnectionStringBuilder { DataSource = dataSource, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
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
}
