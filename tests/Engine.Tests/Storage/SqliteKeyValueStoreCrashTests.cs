/*
 * Checks that writes survive the sudden death of the process that made them. StartBurst launches
 * StoreBurst.dll on the store's path, and the test counts its "ack n" lines, kills it after 300
 * and collects the acks left in the pipe. It then opens the same file in this process and looks up
 * the values for each acknowledged number.
 */
using System.Diagnostics;

namespace LittleStable.Engine.Tests;

public sealed class SqliteKeyValueStoreCrashTests : IDisposable
{
    private const int AcksBeforeKill = 300;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TempDirectory directory = new();

    private string StorePath => directory.File("prefs.db");

    public void Dispose() => directory.Dispose();

    [Fact]
    public async Task Every_acknowledged_write_survives_a_kill_mid_burst()
    {
        var lastAck = -1;
        using (var burst = StartBurst())
        {
            // Reading errors from the start keeps a full error pipe from blocking the child, and
            // has the text ready for the failure messages.
            var errors = burst.StandardError.ReadToEndAsync();
            try
            {
                while (lastAck < AcksBeforeKill - 1)
                {
                    var line = await burst.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                    if (line is null) Assert.Fail($"The burst stopped after ack {lastAck}: {await errors}");
                    // Acks must arrive in order without gaps, so lastAck alone says which writes
                    // were promised.
                    Assert.Equal($"ack {lastAck + 1}", line);
                    lastAck++;
                }
                if (burst.HasExited) Assert.Fail($"The burst ended by itself: {await errors}");
            }
            finally
            {
                // This runs after a failed assertion too, since the child would otherwise go on
                // writing to the directory about to be deleted.
                burst.Kill();
                await burst.WaitForExitAsync().WaitAsync(Patience);
            }

            // Acks still in the pipe were given before the kill too; a torn last line was not.
            var rest = (await burst.StandardOutput.ReadToEndAsync().WaitAsync(Patience)).Split('\n');
            // The piece after the last newline is dropped: "ack 300\nack 30" yields only ack 300.
            foreach (var line in rest[..^1])
            {
                if (line != $"ack {lastAck + 1}") break;
                lastAck++;
            }
        }

        var log = new Logger();
        using var store = SqliteKeyValueStore.Open(StorePath, log);

        Assert.Null(store.DamagedCopyPath);
        Assert.DoesNotContain(log.Entries, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal("ok", SqliteFile.Scalar(StorePath, "PRAGMA integrity_check"));
        var wrong = new List<string>();
        for (var i = 0; i <= lastAck; i++)
        {
            // Number 15 has an int, a string and a float to check; 9 has an int and a string; 7
            // has just the int.
            if (store.GetInt($"k{i}", -1) != i) wrong.Add($"k{i}");
            if (i % 3 == 0 && store.GetString($"s{i}") != $"string {i}") wrong.Add($"s{i}");
            if (i % 5 == 0 && store.GetFloat($"f{i}", float.NaN) != i / 7f) wrong.Add($"f{i}");
        }
        Assert.Empty(wrong);
    }

    private Process StartBurst()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "StoreBurst.dll");
        Assert.True(File.Exists(program), $"{program} is missing");
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            // The burst runs until its input closes, so it must not inherit an input that is already closed.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add(StorePath);
        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }

    /// <summary>The dotnet host running these tests, so the burst gets the same runtime.</summary>
    private static string DotnetHost()
    {
        // A test host with its own executable is not dotnet and could not run the dll, hence the
        // fallbacks: the path set by the CLI, then a search of PATH.
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(fromCli) ? "dotnet" : fromCli;
    }
}
