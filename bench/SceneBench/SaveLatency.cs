using System.Diagnostics;
using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Bench;

/// <summary>
/// Save write latency on a real file: one value written (committed and synced before the call
/// returns, as every game save is) and a group of twenty written as one transaction, as a level's
/// reward is, with the per-value ratio of the two.
/// </summary>
internal static class SaveLatency
{
    private const int GroupSize = 20;

    /// <summary>Times <paramref name="writes"/> single writes and as many groups, and prints them.</summary>
    public static int Measure(int writes)
    {
        string folder = Path.Combine(Path.GetTempPath(), "little-stable-bench-save-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var single = new FrameSamples(writes);
        var group = new FrameSamples(writes);
        try
        {
            using var store = SqliteKeyValueStore.Open(Path.Combine(folder, "save.db"));
            for (int i = 0; i < 50; i++) store.SetInt("warm-up", i);
            for (int i = 0; i < writes; i++)
            {
                long start = Stopwatch.GetTimestamp();
                if (!store.SetInt("coins", i)) throw new InvalidOperationException("A write failed.");
                single.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                start = Stopwatch.GetTimestamp();
                bool ok = store.WriteGroup(() =>
                {
                    for (int k = 0; k < GroupSize; k++) store.SetFloat($"need-{k}", i + k * 0.5f);
                });
                if (!ok) throw new InvalidOperationException("A group write failed.");
                group.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"Save write latency, {writes} writes each, file in {Path.GetTempPath()}:"));
        Console.WriteLine("| Write | p50 ms | p99 ms |");
        Console.WriteLine("|---|---|---|");
        Console.WriteLine(string.Create(inv, $"| one value | {single.Percentile(0.5):F3} | {single.Percentile(0.99):F3} |"));
        Console.WriteLine(string.Create(inv, $"| {GroupSize} values in one group | {group.Percentile(0.5):F3} | {group.Percentile(0.99):F3} |"));
        Console.WriteLine(string.Create(inv, $"per value, group/single: {group.Percentile(0.5) / GroupSize / single.Percentile(0.5):F2}"));
        return 0;
    }
}
