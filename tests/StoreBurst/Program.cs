using LittleStable.Engine;

// Writes keys to the store as fast as it can and acknowledges each one on standard output only after
// the store's calls for it returned, so whoever kills this process can hold the store to every
// acknowledgement it read. Key i holds int i in "k<i>"; every third also a string in "s<i>", every
// fifth also a float in "f<i>". The burst ends when standard input closes: the starter keeps it open,
// and it closes by itself when the starter dies without killing the burst.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreBurst <store file>");
    return 2;
}

var failed = false;
var log = new Logger();
log.AddSink(Logger.ConsoleSink);
log.AddSink(entry => failed |= entry.Level >= LogLevel.Error);

using var store = SqliteKeyValueStore.Open(args[0], log);
if (!store.IsPersistent) return 3;

var watcher = new Thread(() =>
{
    while (Console.In.Read() >= 0)
    {
    }
    Environment.Exit(0);
}) { IsBackground = true };
watcher.Start();

var output = Console.Out;
for (var i = 0; ; i++)
{
    store.SetInt($"k{i}", i);
    if (i % 3 == 0) store.SetString($"s{i}", $"string {i}");
    if (i % 5 == 0) store.SetFloat($"f{i}", i / 7f);
    if (failed) return 1;
    output.WriteLine($"ack {i}");
    output.Flush();
}
