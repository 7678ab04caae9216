/*
 * Checks that trouble in a log sink stays out of the code that logs, and that FileLogSink keeps
 * the previous file. Loggers are created locally, so no entries are shared between tests.
 */
namespace LittleStable.Engine.Tests;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void A_sink_that_throws_is_dropped_and_the_log_goes_on()
    {
        var log = new Logger();
        var seen = new List<string>();
        // The failing sink is added first, so the second one only sees "first" if the exception
        // doesn't cut the delivery short.
        log.AddSink(_ => throw new IOException("No space left on device"));
        log.AddSink(entry => seen.Add(entry.Message));

        log.Error("first");
        log.Info("second");

        Assert.Equal(["first", "second"], seen);
        Assert.Equal(["first", "second"], log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void A_log_file_on_a_full_device_drops_lines_without_throwing()
    {
        var path = directory.File("game.log");
        // On Linux, writes to /dev/full fail with "no space left", which gives a full disk without
        // filling one.
        File.CreateSymbolicLink(path, "/dev/full");
        var log = new Logger();
        using (var sink = new FileLogSink(path))
        {
            Assert.Equal(path, sink.FilePath);
            log.AddSink(sink.Write);

            for (var i = 0; i < 3; i++) log.Warning(new string('x', 8000));

            Assert.True(sink.Failed);
        }

        Assert.Equal(3, log.Entries.Count);
        // The link must still be in place: moving it aside as a previous log would break this.
        Assert.Equal("/dev/full", new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void The_previous_log_is_kept_as_dot_one()
    {
        var path = directory.File("game.log");
        File.WriteAllText(path, "last run\n");

        // The sink is disposed before the files are read, so its text has been written out.
        using (var sink = new FileLogSink(path)) sink.Write(new LogEntry(LogLevel.Info, "this run"));

        Assert.Equal("last run\n", File.ReadAllText(path + ".1"));
        Assert.EndsWith("[Info] this run\n", File.ReadAllText(path));
    }
}
