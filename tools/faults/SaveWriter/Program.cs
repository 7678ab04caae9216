using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Tools.SaveWriter;

/// <summary>
/// Writes to a save file through the game's store as fast as it can, for the kill test: each round
/// writes a counter and a page of coins and items as one group, and prints "ack N" only after the
/// store has answered that round N is on disk. On start it prints what it finds ("start N", or
/// "torn" when the group's values disagree) so a killed run can be checked.
/// </summary>
public static class Program
{
    /// <summary>Runs rounds until killed (or for the given number of rounds).</summary>
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: SaveWriter SAVE_FILE [ROUNDS]");
            return 2;
        }
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : int.MaxValue;
        var log = new Logger();
        log.AddSink(e => { if (e.Level >= LogLevel.Warning) Console.WriteLine($"log {e.Level}: {e.Message}"); });
        using var store = SqliteKeyValueStore.Open(args[0], log);
        int counter = store.GetInt("counter", 0);
        bool torn = counter > 0 && (store.GetInt("coins", 0) != counter * 10 || store.GetString("items", "") != Items(counter));
        Console.WriteLine(torn ? $"torn {counter}" : $"start {counter}");
        Console.Out.Flush();
        for (int round = 0; round < rounds; round++)
        {
            int next = counter + 1;
            bool saved = store.WriteGroup(() =>
            {
                store.SetInt("counter", next);
                store.SetInt("coins", next * 10);
                store.SetString("items", Items(next));
            });
            if (!saved)
            {
                Console.WriteLine($"failed {next}");
                return 1;
            }
            counter = next;
            Console.WriteLine($"ack {counter}");
            Console.Out.Flush();
        }
        return 0;
    }

    private static string Items(int n) => string.Create(CultureInfo.InvariantCulture, $"apple:{n % 99};carrot:{n * 7 % 99};brush:{n % 3}");
}
