/*
 * Exercises a SQLite-backed key-value store both through its own API and by looking at its
 * database file from outside. The base class reaches the store through Store, while the tests here
 * cover what needs a real file: reopening, table layout, journal, locking and transactions. xUnit
 * builds a new instance per test, so each one starts with an empty prefs.db in its own temporary
 * directory. SqliteFile opens separate connections to that path, so it sees committed data and not
 * the store's own view.
 */
namespace LittleStable.Engine.Tests;

public sealed class SqliteKeyValueStoreTests : KeyValueStoreContract, IDisposable
{
    private readonly TempDirectory directory = new();
    private readonly Logger log = new();
    private readonly SqliteKeyValueStore store;

    public SqliteKeyValueStoreTests()
    {
        store = SqliteKeyValueStore.Open(StorePath, log);
    }

    protected override IKeyValueStore Store => store;

    private string StorePath => directory.File("prefs.db");

    /// <summary>
    /// Closes the store first, because an open database file can block deleting the directory on
    /// some systems. Some tests have already disposed the store, so its Dispose must bear a second
    /// call.
    /// </summary>
    public void Dispose()
    {
        store.Dispose();
        directory.Dispose();
    }

    [Fact]
    public void Values_types_and_deletions_survive_reopening()
    {
        // These values are easily lost on the way through a database: SQLite turns a real NaN into
        // NULL, and the sign of negative zero vanishes if it is stored as an integer.
        store.SetInt("int", int.MinValue);
        store.SetFloat("float", 1f / 3f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("negative zero", -0f);
        store.SetString("string", "ñandú 🐴");
        store.SetInt("retyped", 1);
        store.SetString("retyped", "now text");
        store.SetInt("deleted", 2);
        store.DeleteKey("deleted");
        store.Dispose();

        using var reopened = SqliteKeyValueStore.Open(StorePath, log);

        Assert.Equal(int.MinValue, reopened.GetInt("int"));
        AssertExactly(1f / 3f, reopened.GetFloat("float"));
        AssertExactly(float.NaN, reopened.GetFloat("nan"));
        // The default of 1 keeps a missing key from passing as some kind of zero.
        AssertExactly(-0f, reopened.GetFloat("negative zero", 1f));
        Assert.Equal("ñandú 🐴", reopened.GetString("string"));
        Assert.Equal("now text", reopened.GetString("retyped"));
        // The text replaced the integer under the same key, so an integer read finds the wrong
        // type and returns the default.
        Assert.Equal(-1, reopened.GetInt("retyped", -1));
        Assert.False(reopened.HasKey("deleted"));
        Assert.Null(reopened.DamagedCopyPath);
        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_file_holds_one_typed_prefs_table_in_wal_mode()
    {
        store.SetInt("i", 3);
        store.SetFloat("f", 0.5f);
        store.SetString("s", "x");

        Assert.Equal("wal", SqliteFile.Scalar(StorePath, "PRAGMA journal_mode"));
        Assert.Equal("prefs", SqliteFile.Scalar(StorePath,
            "SELECT group_concat(name) FROM sqlite_master WHERE type = 'table'"));
        // Compares the declared type with SQLite's actual storage class; the ordered subquery
        // lists the rows as they were inserted.
        Assert.Equal("i:int:integer,f:float:real,s:string:text", SqliteFile.Scalar(StorePath,
            "SELECT group_concat(key || ':' || type || ':' || typeof(value)) FROM (SELECT * FROM prefs ORDER BY rowid)"));
        // Goes around the store to show that the table itself refuses an unknown type. The message
        // check rules out other failures, such as a lock.
        var refused = Assert.ThrowsAny<Microsoft.Data.Sqlite.SqliteException>(() =>
            SqliteFile.Execute(StorePath, "INSERT INTO prefs(key, type, value) VALUES ('b', 'bool', 1)"));
        Assert.Contains("CHECK", refused.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Flush_folds_the_journal_into_the_file()
    {
        for (var i = 0; i < 50; i++) store.SetString($"key {i}", new string('v', 500));
        var journal = new FileInfo(StorePath + "-wal");
        Assert.True(journal.Length > 0);

        store.Flush();

        // FileInfo caches the length read above, so without Refresh the old size would be
        // compared.
        journal.Refresh();
        Assert.Equal(0, journal.Length);
        Assert.Equal(50L, SqliteFile.Scalar(StorePath, "SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void A_closed_store_answers_defaults_and_says_so()
    {
        store.SetInt("key", 1);
        store.Dispose();

        // Calls on a closed store must neither throw nor reach the file; the reopened store below
        // still reads 1.
        store.SetInt("key", 2);
        store.DeleteAll();
        store.Flush();

        Assert.Equal(-1, store.GetInt("key", -1));
        Assert.False(store.HasKey("key"));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("closed"));
        using var reopened = SqliteKeyValueStore.Open(StorePath, log);
        Assert.Equal(1, reopened.GetInt("key"));
    }

    [Fact]
    public void A_write_blocked_by_another_process_gives_up_and_says_so()
    {
        store.SetInt("key", 1);
        using (var other = SqliteFile.Connect(StorePath))
        {
            using var hold = other.CreateCommand();
            // Takes SQLite's single write lock and keeps it until the connection is disposed,
            // while WAL mode still lets others read.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            Assert.False(store.SetInt("key", 2));
            Assert.False(store.WriteGroup(() => store.SetInt("key", 3)));
            // The refused values 2 and 3 must not show up in reads either.
            Assert.Equal(1, store.GetInt("key"));
            Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("'key'"));
        }

        Assert.True(store.SetInt("key", 4));
        Assert.Equal(4L, SqliteFile.Scalar(StorePath, "SELECT value FROM prefs WHERE key = 'key'"));
    }

    [Fact]
    public void A_group_of_writes_is_one_transaction_kept_when_the_call_returns()
    {
        store.SetInt("coins", 5);
        object? seenInside = null;

        Assert.True(store.WriteGroup(() =>
        {
            store.SetInt("coins", 40);
            store.SetString("listLevelsPlayed", "1");
            Assert.True(store.WriteGroup(() => store.SetInt("levelUnlocked", 1)));
            Assert.Equal(40, store.GetInt("coins"));
            // Read over another connection in mid-group, so it sees just the key committed
            // earlier. The nested group has returned by now, yet its key is absent: it joins the
            // outer transaction.
            seenInside = SqliteFile.Scalar(StorePath, "SELECT group_concat(key) FROM prefs");
        }));

        Assert.Equal("coins", seenInside);
        Assert.Equal("coins=40,listLevelsPlayed=1,levelUnlocked=1", SqliteFile.Scalar(StorePath,
            "SELECT group_concat(key || '=' || value) FROM (SELECT * FROM prefs ORDER BY rowid)"));
    }
}
