/*
 * Pins down what DataFolderLock.Acquire returns when a lock is contested or cannot be made. While
 * one holder is alive a second caller gets null, and once it is disposed the next caller succeeds.
 * A folder that refuses the file gives an object whose IsHeld is false.
 */
namespace LittleStable.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory directory = new();
    private readonly Logger log = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void One_holder_at_a_time_and_the_next_gets_in_once_it_lets_go()
    {
        // Nothing here creates the data folder, so Acquire has to.
        var path = Path.Combine(directory.Path, "data", "game.lock");

        using (var first = DataFolderLock.Acquire(path, log))
        {
            Assert.NotNull(first);
            Assert.True(first.IsHeld);
            Assert.Null(DataFolderLock.Acquire(path, log));
        }

        using var next = DataFolderLock.Acquire(path, log);
        Assert.NotNull(next);
        Assert.True(next.IsHeld);
        // Neither the refused attempt nor the release is worth a log entry.
        Assert.Empty(log.Entries);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_that_cannot_take_a_lock_file_lets_the_game_run_with_a_warning()
    {
        using (new ReadOnlyPath(directory.Path))
        using (var held = DataFolderLock.Acquire(directory.File("game.lock"), log))
        {
            Assert.NotNull(held);
            Assert.False(held.IsHeld);
        }

        Assert.Contains("lock file", Assert.Single(log.Entries).Message);
    }
}
