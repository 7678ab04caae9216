using System.Globalization;
using System.Text.RegularExpressions;

namespace LittleStable.Engine.Tests;

public sealed class SqliteKeyValueStoreRecoveryTests : IDisposable
{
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
    [InlineData("prefs table without the type check")]
    public void A_damaged_file_is_kept_aside_unchanged_and_a_fresh_store_starts(string damage)
    {
        MakeDamagedStore(damage);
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
            Assert.InRange(movedAt, before.AddSeconds(-1), after);
            foreach (var (file, bytes) in originals)
                Assert.Equal(bytes, File.ReadAllBytes(copy + file[StorePath.Length..]));

            var warning = Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("damaged", warning.Message);
            Assert.Contains(StorePath, warning.Message);
            Assert.Contains(copy, warning.Message);
            Assert.Contains("fresh store", warning.Message);

            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("old"));
            store.SetString("new", "fresh");
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath, log);
        Assert.Null(reopened.DamagedCopyPath);
        Assert.Equal("fresh", reopened.GetString("new"));
        Assert.Single(log.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_damaged_copy_never_replaces_an_earlier_one()
    {
        // Earlier copies under every name the move could pick in the next minutes, so it must count on.
        var now = DateTime.UtcNow;
        var earlier = Enumerable.Range(-5, 300)
            .Select(second => $"{StorePath}.damaged-{now.AddSeconds(second):yyyyMMdd-HHmmss}")
            .ToList();
        foreach (var file in earlier) File.WriteAllText(file, "earlier copy");
        var garbage = RandomBytes(4096, seed: 1);
        File.WriteAllBytes(StorePath, garbage);

        using var store = SqliteKeyValueStore.Open(StorePath, log);

        var copy = Assert.IsType<string>(store.DamagedCopyPath);
        Assert.Matches(@"\.damaged-\d{8}-\d{6}-\d+$", copy);
        Assert.DoesNotContain(copy, earlier);
        Assert.Equal(garbage, File.ReadAllBytes(copy));
        Assert.All(earlier, file => Assert.Equal("earlier copy", File.ReadAllText(file)));
    }

    [Fact]
    public void An_empty_file_is_taken_as_an_empty_store()
    {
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
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(path, error.Message);
        Assert.Equal("not a directory", File.ReadAllText(directory.File("plain file")));
        Assert.True(Directory.Exists(directory.File("folder")));
        Assert.Empty(Directory.GetFileSystemEntries(directory.File("folder")));
    }

    private void MakeDamagedStore(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(StorePath, RandomBytes(64 * 1024, seed: 1));
                break;
            case "random bytes with journal files":
                File.WriteAllBytes(StorePath, RandomBytes(64 * 1024, seed: 2));
                foreach (var suffix in JournalSuffixes) File.WriteAllBytes(StorePath + suffix, RandomBytes(32 * 1024, seed: 3));
                break;
            case "SQLite header over random bytes":
                var bytes = RandomBytes(64 * 1024, seed: 4);
                "SQLite format 3\0"u8.CopyTo(bytes);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "corrupted pages":
                CorruptPagesOfAStore();
                break;
            case "prefs table without a type column":
                SqliteFile.Execute(StorePath,
                    "CREATE TABLE prefs(key TEXT PRIMARY KEY, value); INSERT INTO prefs VALUES ('old', 1)");
                break;
            case "prefs table without the type check":
                SqliteFile.Execute(StorePath,
                    "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value); " +
                    "INSERT INTO prefs VALUES ('old', 'int', 1)");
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
        Assert.False(File.Exists(StorePath + "-wal"));
        log.Clear();

        const int pageSize = 4096;
        using var file = new FileStream(StorePath, FileMode.Open, FileAccess.ReadWrite);
        var pages = file.Length / pageSize;
        Assert.True(pages > 20, $"only {pages} pages");
        file.Position = pages / 2 * pageSize;
        file.Write(Enumerable.Repeat((byte)0xA5, 4 * pageSize).ToArray());
    }

    private IEnumerable<string> FilesBesideStore() =>
        new[] { "" }.Concat(JournalSuffixes).Select(suffix => StorePath + suffix).Where(File.Exists);

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
