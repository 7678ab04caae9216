/*
 * Checks how the game treats its data folder when something is in the way: another copy holding
 * the lock, or a log and terminal that cannot be written. Both tests run the game as a child
 * process on a fresh folder.
 */
using System.Diagnostics;
using LittleStable.Engine;

namespace LittleStable.App.Tests;

public class DataFolderTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits()
    {
        string dir = GameProcess.TempDirectory();
        try
        {
            // The test process itself plays the first copy, so the lock must stay held until the
            // child has exited.
            using (var first = DataFolderLock.Acquire(Path.Combine(dir, "little-stable.lock"), new Logger()))
            {
                Assert.True(first!.IsHeld);
                var (code, output) = GameProcess.Run("--frames", "1", "--data-dir", dir);

                Assert.Equal(1, code);
                Assert.Contains($"Little Stable is already running with the data folder {dir}", output);
                // The refused copy must leave before it creates a save or a log, as those belong
                // to the copy that holds the lock.
                Assert.False(File.Exists(Path.Combine(dir, "save.db")));
                Assert.False(File.Exists(Path.Combine(dir, "little-stable.log")));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [DisplayFact]
    public void A_full_device_for_the_log_and_the_terminal_does_not_stop_the_game()
    {
        string dir = GameProcess.TempDirectory();
        try
        {
            // Every write to /dev/full fails as if the disk were full.
            File.CreateSymbolicLink(Path.Combine(dir, "little-stable.log"), "/dev/full");
            string game = Path.Combine(AppContext.BaseDirectory, "LittleStable.dll");
            // A shell is needed to point the output streams at /dev/full. Its `exec` replaces the
            // shell with the game, so the exit code and the kill concern the game itself, and
            // passing the paths as $0 and $1 keeps spaces in them intact.
            var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
            GameProcess.Sandboxed(start);
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add("exec dotnet \"$0\" --frames 20 --data-dir \"$1\" >/dev/full 2>/dev/full");
            start.ArgumentList.Add(game);
            start.ArgumentList.Add(dir);
            using var process = Process.Start(start)!;
            if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("The game did not exit.");
            }

            Assert.Equal(0, process.ExitCode);
            Assert.True(File.Exists(Path.Combine(dir, "save.db")));
            // `Sandboxed` made this settings folder for the run, and only `GameProcess.Run` would
            // have removed it.
            Directory.Delete(start.Environment["XDG_CONFIG_HOME"]!, recursive: true);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
