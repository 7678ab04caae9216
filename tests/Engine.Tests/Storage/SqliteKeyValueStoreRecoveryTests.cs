/*
 * Exercises what SqliteKeyValueStore.Open does when the file it is given is damaged, half-written,
 * oddly shaped, read-only or impossible to use. Each test first shapes the disk, through raw
 * bytes, SqliteFile or a store that is closed again, then opens the store and checks three things:
 * which values are readable, what was logged, and which files lie beside it. Many open the store a
 * second time to show that the repair lasted and is not reported again. The log is shared within a
 * test, so it is cleared after a setup that uses the store itself.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace LittleStable.Engine.Tests;

public sealed class SqliteKeyValueStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Write-ahead side files that belong to the database and must move aside with it; the same
    /// list serves to create them and to find them.
    /// </summary>
    private static readonly string[] JournalSuffixes = ["-wal", "-shm"];

    private readonly TempDirectory directory = new();
    private readonly Logger log = new();

    private string StorePath => directory.File("prefs.db");

    public void Dispose() => directory.Dispose();

    [Theory]
    [InlineData("random bytes")]
    [InlineData("random bytes with journal files")]
    [InlineData("SQLite header over random bytes")]
    [InlineData("corrupted pages")]
    [InlineData("prefs table without a type column")]
    public void A_damaged_file_is_kept_aside_unchanged_and_a_fresh_store_starts(string damage)
    {
        MakeDamagedStore(damage);
        // The bytes are read before Open touches anything, keyed by full path, so that the copies
        // can be compared with them later.
        var originals = FilesBesideStore().ToDictionary(file => file, File.ReadAllBytes);
        var before = DateTime.UtcNow;

        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            var after = DateTime.UtcNow;
            var copy = Assert.IsType<string>(store.DamagedCopyPath);
            Assert.Equal(directory.Path, Path.GetDirectoryName(copy));
            var stamp = Regex.Match(Path.GetFileName(copy), @"^prefs\.db\.damaged-(\d{8}-\d{6})$");
            Assert.True(stamp.Success, copy);
            var movedAt = DateTime.ParseExact(stamp.Groups[1].Value, "yyyyMMdd-HHmmss",
                CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
            // The stamp holds whole seconds, so it can lie just before the start: a move at
            // 12:00:05.7 is stamped 12:00:05. One second of slack covers that.
            Assert.InRange(movedAt, before.AddSeconds(-1), after);
            // Cutting StorePath off the front leaves the suffix, which is empty for the database
            // and "-wal" for its log. The copy of prefs.db-wal is therefore expected at the
            // damaged name followed by "-wal".
            foreach (var (file, bytes) in originals)
                Assert.Equal(bytes, File.ReadAllBytes(copy + file[StorePath.Length..]));

            var warning = Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("damaged", warning.Message);
            Assert.Contains(StorePath, warning.Message);
            Assert.Contains(copy, warning.Message);
            Assert.Contains("fresh store", warning.Message);

            Assert.True(store.IsPersistent);
            // Two of the damaged files did hold "old", and it must not turn up in the fresh store.
            Assert.False(store.HasKey("old"));
            store.SetString("new", "fresh");
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath, log);
        Assert.Null(reopened.DamagedCopyPath);
        Assert.Equal("fresh", reopened.GetString("new"));
        // Still the one warning from the first opening, so the fresh store was accepted as
        // healthy.
        Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_damaged_copy_never_replaces_an_earlier_one()
    {
        // Earlier copies under every name the move could pick in the next minutes, so it must count on.
        var now = DateTime.UtcNow;
        // The second argument is a count, so the names run from 5 seconds before now to 294
        // seconds after it.
        var earlier = Enumerable.Range(-5, 300)
            .Select(second => $"{StorePath}.damaged-{now.AddSeconds(second):yyyyMMdd-HHmmss}")
            .ToList();
        foreach (var file in earlier) File.WriteAllText(file, "earlier copy");
        var garbage = RandomBytes(4096, seed: 1);
        File.WriteAllBytes(StorePath, garbage);

        using var store = SqliteKeyValueStore.Open(StorePath, log);

        var copy = Assert.IsType<string>(store.DamagedCopyPath);
        // With the plain stamped names taken, the move has to add a further number after the time.
        Assert.Matches(@"\.damaged-\d{8}-\d{6}-\d+$", copy);
        Assert.DoesNotContain(copy, earlier);
        Assert.Equal(garbage, File.ReadAllBytes(copy));
        Assert.All(earlier, file => Assert.Equal("earlier copy", File.ReadAllText(file)));
    }

    [Fact]
    public void A_crash_mid_transaction_is_rolled_back_and_the_save_kept()
    {
        LeaveHotJournal();
        // Without a journal beside the database there would be nothing to roll back and the test
        // would prove nothing.
        Assert.True(File.Exists(StorePath + "-journal"));

        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            Assert.True(store.IsPersistent);
            Assert.Null(store.DamagedCopyPath);
            // The unfinished transaction had set this to 99 and added "row 0"; only the committed
            // state may show.
            Assert.Equal(7, store.GetInt("levelUnlocked"));
            Assert.Equal("1110000", store.GetString("listLevelsPlayed"));
            Assert.False(store.HasKey("row 0"));
            Assert.True(store.SetInt("levelUnlocked", 8));
        }

        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Warning);
        Assert.Empty(Directory.GetFiles(directory.Path, "*.damaged-*"));
        using var reopened = SqliteKeyValueStore.Open(StorePath, log);
        Assert.Equal(8, reopened.GetInt("levelUnlocked"));
    }

    [Fact]
    public void Damaged_indexes_are_rebuilt_and_every_value_kept()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            store.SetInt("alpha", 1);
            store.SetInt("bravo", 2);
            store.SetString("listLevelsPlayed", "1100");
        }
        // The text primary key gives the table an automatic index. With three short keys it fits
        // in its root page, so the key text is sure to be there. SQLite answers a boxed long,
        // hence the conversion.
        var indexPage = Convert.ToInt32(SqliteFile.Scalar(StorePath,
            "SELECT rootpage FROM sqlite_master WHERE type = 'index' AND tbl_name = 'prefs'"));
        // Both texts are five bytes long, so the page stays well formed and only its content
        // disagrees with the table: the index says "zzzzz" where the row says "alpha".
        OverwriteInPage(indexPage, "alpha"u8, "zzzzz"u8);
        // Confirms that the edit really broke the index before the store is asked to mend it.
        Assert.NotEqual("ok", SqliteFile.Scalar(StorePath, "PRAGMA integrity_check"));
        log.Clear();

        using var reopened = SqliteKeyValueStore.Open(StorePath, log);

        Assert.Null(reopened.DamagedCopyPath);
        // A lookup through the broken index would miss "alpha"; the table row still has it, and
        // the rebuilt index leads there again.
        Assert.Equal(1, reopened.GetInt("alpha"));
        Assert.Equal(2, reopened.GetInt("bravo"));
        Assert.Equal("1100", reopened.GetString("listLevelsPlayed"));
        Assert.False(reopened.HasKey("zzzzz"));
        var warning = Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
        Assert.Contains("rebuilt", warning.Message);
        Assert.Equal("ok", SqliteFile.Scalar(StorePath, "PRAGMA integrity_check"));
    }

    /// <summary>
    /// The first two tables differ from the expected one only in how the name is quoted, so they
    /// count as the right shape and cause no warning. The others lack the CHECK, have an extra
    /// column, or differ in name case and constraints; they are reshaped with one warning.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE \"prefs\"(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float','string')), value)", false)]
    [InlineData("CREATE TABLE [prefs] (key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float','string')), value)", false)]
    [InlineData("CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)", true)]
    [InlineData("CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float','string')), value, note TEXT)", true)]
    [InlineData("CREATE TABLE \"Prefs\"(key TEXT PRIMARY KEY, type TEXT, value)", true)]
    public void A_readable_table_of_another_shape_keeps_its_values(string createTable, bool reshaped)
    {
        SqliteFile.Execute(StorePath, createTable + "; " +
            "INSERT INTO prefs(key, type, value) VALUES ('levelUnlocked', 'int', 9), ('name', 'string', 'Star'), ('volume', 'float', 0.5)");
        // Only a table without the CHECK accepts the type 'bool'. Such a row fits none of the
        // three kinds, so it is expected to be missing after opening while its neighbours survive.
        if (!createTable.Contains("CHECK")) SqliteFile.Execute(StorePath, "INSERT INTO prefs(key, type, value) VALUES ('odd', 'bool', 1)");

        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            Assert.Null(store.DamagedCopyPath);
            Assert.Equal(9, store.GetInt("levelUnlocked"));
            Assert.Equal("Star", store.GetString("name"));
            Assert.Equal(0.5f, store.GetFloat("volume"));
            Assert.False(store.HasKey("odd"));
            Assert.True(store.SetInt("levelUnlocked", 10));
        }

        var warnings = log.Entries.Where(entry => entry.Level >= LogLevel.Warning).ToList();
        if (reshaped) Assert.Contains("right shape", Assert.Single(warnings).Message);
        else Assert.Empty(warnings);
        Assert.Empty(Directory.GetFiles(directory.Path, "*.damaged-*"));
        // Reshaping must not leave a second, temporary table behind. The count comes back as a
        // boxed long, so it is compared with 1L.
        Assert.Equal(1L, SqliteFile.Scalar(StorePath, "SELECT count(*) FROM sqlite_master WHERE type = 'table'"));
        using var reopened = SqliteKeyValueStore.Open(StorePath, log);
        Assert.Equal(10, reopened.GetInt("levelUnlocked"));
        // The second opening adds no warning, which shows that the new shape was saved.
        Assert.Equal(warnings.Count, log.Entries.Count(entry => entry.Level >= LogLevel.Warning));
    }

    /// <summary>
    /// In the "file" case the database itself refuses writes. In the "folder" case the file's own
    /// mode is untouched, but SQLite cannot create its journal files beside it.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_written_shows_its_progress_and_says_once_that_changes_are_not_kept(string readOnly)
    {
        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            store.SetInt("levelUnlocked", 12);
            store.SetString("listLevelsPlayed", "111");
        }
        var bytes = File.ReadAllBytes(StorePath);
        log.Clear();

        // The order matters: usings are disposed in reverse, so the store closes while the path is
        // still read-only, and only then is write access restored.
        using (new ReadOnlyPath(readOnly == "file" ? StorePath : directory.Path))
        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            Assert.False(store.IsPersistent);
            Assert.Equal(StorePath, store.ReadOnlySource);
            Assert.Equal(12, store.GetInt("levelUnlocked"));
            Assert.Equal("111", store.GetString("listLevelsPlayed"));
            // Changes are still accepted and read back for as long as this store is open, though
            // they do not reach the file.
            store.SetInt("levelUnlocked", 13);
            store.SetString("new", "kept for this run");
            Assert.Equal(13, store.GetInt("levelUnlocked"));
            Assert.Equal("kept for this run", store.GetString("new"));

            var warning = Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("will not be kept", warning.Message);
            Assert.Contains(StorePath, warning.Message);
        }

        // Byte for byte the same, so the file still says 12 and not 13.
        Assert.Equal(bytes, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(directory.Path, "*.damaged-*"));
    }

    [Fact]
    public void An_empty_file_is_taken_as_an_empty_store()
    {
        // SQLite treats a file of zero bytes as a valid empty database, so this must not be taken
        // for damage.
        File.WriteAllBytes(StorePath, []);

        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            Assert.Null(store.DamagedCopyPath);
            store.SetInt("key", 4);
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath, log);
        Assert.Equal(4, reopened.GetInt("key"));
        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Warning);
        Assert.Empty(Directory.GetFiles(directory.Path, "*.damaged-*"));
    }

    [Fact]
    public void Missing_directories_are_created()
    {
        // None of the folders below the temporary directory exists yet.
        var path = Path.Combine(directory.Path, "data", "little-stable", "nested", "prefs.db");

        using (var store = SqliteKeyValueStore.Open(path, log))
        {
            Assert.True(store.IsPersistent);
            store.SetString("key", "value");
        }

        Assert.True(File.Exists(path));
        using var reopened = SqliteKeyValueStore.Open(path, log);
        Assert.Equal("value", reopened.GetString("key"));
    }

    [Theory]
    [InlineData("under a file")]
    [InlineData("a directory")]
    [InlineData("empty")]
    public void An_unusable_location_gives_a_store_in_memory_and_an_error(string location)
    {
        // Three ways to fail: the parent is a plain file, the path is itself a folder, or there is
        // no path at all.
        var path = location switch
        {
            "under a file" => Path.Combine(directory.File("plain file"), "prefs.db"),
            "a directory" => directory.File("folder"),
            _ => "",
        };
        File.WriteAllText(directory.File("plain file"), "not a directory");
        Directory.CreateDirectory(directory.File("folder"));

        using var store = SqliteKeyValueStore.Open(path, log);
        store.SetInt("key", 8);

        Assert.False(store.IsPersistent);
        Assert.Equal(8, store.GetInt("key"));
        var error = Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
        // Logged as an error, one level above the warning given for a save that can at least be
        // read.
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(path, error.Message);
        Assert.Equal("not a directory", File.ReadAllText(directory.File("plain file")));
        Assert.True(Directory.Exists(directory.File("folder")));
        // The failed attempt must leave the user's file and folder as they were, with no stray
        // files inside.
        Assert.Empty(Directory.GetFileSystemEntries(directory.File("folder")));
    }

    private void MakeDamagedStore(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                // Fixed seeds give the same bytes on each run, so a failure can be repeated.
                File.WriteAllBytes(StorePath, RandomBytes(64 * 1024, seed: 1));
                break;
            case "random bytes with journal files":
                File.WriteAllBytes(StorePath, RandomBytes(64 * 1024, seed: 2));
                foreach (var suffix in JournalSuffixes) File.WriteAllBytes(StorePath + suffix, RandomBytes(32 * 1024, seed: 3));
                break;
            case "SQLite header over random bytes":
                // The 16 bytes copied over the start are the signature of an SQLite file, so it
                // gets past a check of the signature alone and fails on what follows.
                var bytes = RandomBytes(64 * 1024, seed: 4);
                "SQLite format 3\0"u8.CopyTo(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "corrupted pages":
                CorruptPagesOfAStore();
                break;
            case "prefs table without a type column":
                // This is a readable database, but without a type column nothing says which getter
                // each value belongs to, so it is expected to be set aside rather than reshaped.
                SqliteFile.Execute(StorePath,
                    "CREATE TABLE prefs(key TEXT PRIMARY KEY, value); INSERT INTO prefs VALUES ('old', 1)");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>A real store with many rows whose middle pages are then overwritten.</summary>
    private void CorruptPagesOfAStore()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath, log))
        {
            store.SetInt("old", 1);
            for (var i = 0; i < 2000; i++) store.SetString($"row {i}", new string((char)('a' + i % 26), 200));
        }
        // Closing the store must have merged the write-ahead log into the database. A log left
        // behind could supply good pages in place of the ones overwritten below.
        Assert.False(File.Exists(StorePath + "-wal"));
        log.Clear();

        const int pageSize = 4096;
        using var file = new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite);
        var pages = file.Length / pageSize;
        // Enough pages are needed for the middle four to stay clear of page 1, which holds the
        // file header and the schema.
        Assert.True(pages > 20, $"only {pages} pages");
        // Dividing first lands on a page boundary: with 121 pages, 121 / 2 is 60 and the position
        // is 245,760.
        file.Position = pages / 2 * pageSize;
        file.Write(Enumerable.Repeat((byte)0xA5, 4 * pageSize).ToArray());
    }

    /// <summary>
    /// The files as a crash leaves them mid-transaction in a rollback journal: the database with some
    /// new pages written and a hot journal holding the old ones.
    /// </summary>
    private void LeaveHotJournal()
    {
        // The transaction runs in a separate database, so StorePath receives only the copies and
        // no connection holds it open.
        var live = directory.File("live.db");
        SqliteFile.Execute(live,
            "PRAGMA journal_mode = DELETE; " +
            "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float','string')), value); " +
            "INSERT INTO prefs VALUES ('levelUnlocked', 'int', 7), ('listLevelsPlayed', 'string', '1110000')");
        using var connection = SqliteFile.Connect(live);
        using var command = connection.CreateCommand();
        // A tiny page cache spills the transaction's pages into the database file before it commits.
        command.CommandText =
            "PRAGMA cache_size = 2; BEGIN; UPDATE prefs SET value = 99 WHERE key = 'levelUnlocked'; " +
            "WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 499) " +
            "INSERT INTO prefs SELECT 'row ' || i, 'string', zeroblob(900) FROM n";
        // 500 rows of 900 bytes come to about 450 kB against a cache of two pages, so pages are
        // written out early and their old content goes to the journal.
        command.ExecuteNonQuery();
        // The copies must be taken while the transaction is open, because ending it deletes the
        // journal.
        File.Copy(live, StorePath);
        // SQLite finds a journal by the database's name plus "-journal", so the copy is renamed to
        // match.
        File.Copy(live + "-journal", StorePath + "-journal");
        using var rollback = connection.CreateCommand();
        // Ends the transaction in live.db only; the copies keep their half-finished state.
        rollback.CommandText = "ROLLBACK";
        rollback.ExecuteNonQuery();
    }

    /// <summary>Replaces bytes inside one page of the store's file, keeping the page's structure.</summary>
    private void OverwriteInPage(int page, ReadOnlySpan<byte> find, ReadOnlySpan<byte> replacement)
    {
        // This has to equal the page size of the store's file, and 4096 is SQLite's default.
        const int pageSize = 4096;
        var bytes = File.ReadAllBytes(StorePath);
        // SQLite numbers pages from 1, so page 3 starts at byte 8192.
        var content = bytes.AsSpan((page - 1) * pageSize, pageSize);
        var at = content.IndexOf(find);
        Assert.True(at >= 0, "the text is not in the page");
        // Only the first match is replaced. The replacement must be as long as the text found,
        // since a longer one would run into the bytes after it.
        replacement.CopyTo(content[at..]);
        File.WriteAllBytes(StorePath, bytes);
    }

    /// <summary>
    /// The empty suffix stands for the database itself. The query is lazy and checks the disk when
    /// enumerated, so a caller that wants the state before opening has to enumerate it first, as
    /// ToDictionary does.
    /// </summary>
    private IEnumerable<string> FilesBesideStore() =>
        new[] { "" }.Concat(JournalSuffixes).Select(suffix => StorePath + suffix).Where(File.Exists);

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
