using System.Diagnostics;
using System.Globalization;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using LittleStable.Game;

namespace LittleStable.Bench;

/// <summary>
/// Launch to the first interactive frame: the bench starts copies of itself that compose the game as
/// its executable does (store, art library, window, scenes), open the start-up screen and report the
/// time from their process start to the end of the first frame shown. Cold runs begin with an empty
/// art cache, warm runs with the cache the cold run filled.
/// </summary>
internal static class LaunchTiming
{
    /// <summary>The option a child run is started with, followed by its art cache folder.</summary>
    public const string ChildOption = "--first-frame";

    private const string ResultPrefix = "first-frame-ms ";

    /// <summary>Runs <paramref name="runs"/> cold and warm launches and prints their medians and ratio.</summary>
    public static int Measure(int runs)
    {
        string root = Path.Combine(Path.GetTempPath(), "little-stable-bench-launch-" + Environment.ProcessId);
        var cold = new FrameSamples(runs);
        var warm = new FrameSamples(runs);
        try
        {
            for (int i = 0; i < runs; i++)
            {
                string cache = Path.Combine(root, "art-" + i);
                cold.Add(Child(cache, root));
                warm.Add(Child(cache, root));
            }
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"Launch to first interactive frame, {runs} runs each (process start to the start-up screen's first frame shown):"));
        Console.WriteLine("| Art cache | median ms | max ms |");
        Console.WriteLine("|---|---|---|");
        Console.WriteLine(string.Create(inv, $"| cold (empty) | {cold.Percentile(0.5):F0} | {cold.Percentile(1):F0} |"));
        Console.WriteLine(string.Create(inv, $"| warm | {warm.Percentile(0.5):F0} | {warm.Percentile(1):F0} |"));
        Console.WriteLine(string.Create(inv, $"cold/warm: {cold.Percentile(0.5) / warm.Percentile(0.5):F2}"));
        return 0;
    }

    /// <summary>The child's side: composes the game, shows one frame of the start-up screen and prints the time since its process started.</summary>
    public static int FirstFrame(string cache, string saves, string data)
    {
        var runtime = new Runtime();
        runtime.Logger.AddSink(entry => { if (entry.Level >= LogLevel.Error) Console.Error.WriteLine(entry.Message); });
        Directory.CreateDirectory(saves);
        using var store = SqliteKeyValueStore.Open(Path.Combine(saves, $"save-{Environment.ProcessId}.db"), runtime.Logger);
        runtime.Services.Store = store;
        var art = new ArtLibrary(data, cache);
        runtime.Services.Art = art;
        using var window = new RaylibWindowHost(runtime, new WindowOptions { Title = "SceneBench launch", Width = 1920, Height = 1080 });
        art.RasterScale = Math.Max(1f, runtime.ScreenHeight / ArtLibrary.ReferenceHeight);
        GameScenes.Register(runtime);
        runtime.Scenes.LoadSceneNow(GameScenes.Startup);
        window.RunFrame();
        using var self = Process.GetCurrentProcess();
        double ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ResultPrefix}{ms:F1}"));
        return 0;
    }

    private static double Child(string cache, string saves)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(LaunchTiming).Assembly.Location);
        start.ArgumentList.Add(ChildOption);
        start.ArgumentList.Add(cache);
        start.ArgumentList.Add(saves);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(ResultPrefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"A launch run printed no time (exit {process.ExitCode}): {output}{errors.Result}");
        return double.Parse(line[ResultPrefix.Length..], CultureInfo.InvariantCulture);
    }
}
