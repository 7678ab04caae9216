using Microsoft.Data.Sqlite;

namespace LittleStable.Engine.Tests;

/// <summary>Direct access to an SQLite file, bypassing the store, to look at or shape what is on disk.</summary>
public static class SqliteFile
{
    /// <summary>Opens an unpooled connection, so disposing it really closes the file.</summary>
    public static SqliteConnection Connect(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The first column of the first row the statement answers.</summary>
    public static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Runs statements against the file.</summary>
    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
