using System.Diagnostics;
using System.Globalization;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using LittleStable.Game;

namespace LittleStable.Bench;

/// <summary>
/// Steps the game's real window, vsync off and no frame cap, for a number of frames in named scenes
/// and prints per scene the frame time percentiles, CPU and managed allocation per frame, and the
/// ratio to replaying the last frame as direct raylib calls.
/// </summary>
public static class Program
{
    private static readonly (string Name, E_Level_ID? Level)[] Scenes =
    [
        ("title", null), ("gallery", null),
        ("wounds", E_Level_ID.Level1), ("flies", E_Level_ID.Level2), ("drops", E_Level_ID.Level3),
        ("spikes", E_Level_ID.Level4), ("bubbles", E_Level_ID.Level5), ("hooves", E_Level_ID.Level6),
        ("perfume", E_Level_ID.Level7), ("spiders", E_Level_ID.Level14), ("earbug", E_Level_ID.Level18),
    ];

    /// <summary>Usage: SceneBench [--scene all|title|gallery|wounds|flies|drops|spikes|bubbles|hooves|perfume|spiders|earbug]... [--frames N] [--warmup N] [--width W] [--height H] [--msaa].</summary>
    public static int Main(string[] args)
    {
        int frames = Option(args, "--frames", 600);
        int warmup = Option(args, "--warmup", 120);
        int width = Option(args, "--width", 1920);
        int height = Option(args, "--height", 1080);
        var requested = Values(args, "--scene");
        var chosen = requested.Count == 0 || requested.Contains("all")
            ? Scenes
            : Scenes.Where(s => requested.Contains(s.Name)).ToArray();
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"Unknown scene; choose from all, {string.Join(", ", Scenes.Select(s => s.Name))}.");
            return 2;
        }

        var data = DataDirectory.Find();
        if (data is null)
        {
            Console.Error.WriteLine("The data folder was not found; run from the repository.");
            return 1;
        }

        var runtime = new Runtime();
        runtime.Logger.AddSink(entry => { if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Message); });
        runtime.Services.Store = new MemoryKeyValueStore();
        var art = new ArtLibrary(data, Path.Combine(Path.GetTempPath(), "little-stable-bench", "art"));
        runtime.Services.Art = art;
        using var window = new RaylibWindowHost(runtime, new WindowOptions
        {
            Title = "SceneBench", Width = width, Height = height, TargetFps = 0, VSync = false,
            Multisampling = args.Contains("--msaa"),
        });
        art.RasterScale = Math.Max(1f, runtime.ScreenHeight / ArtLibrary.ReferenceHeight);
        // The window installed the render, event and UI systems with raylib's backends.
        var render = runtime.GetSystem<RenderSystem>()!;
        var ui = runtime.GetSystem<UiRenderSystem>()!;
        GameScenes.Register(runtime);

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"SceneBench: {runtime.ScreenWidth}x{runtime.ScreenHeight} on {window.GraphicsRenderer}, multisampling {(window.Multisampling ? "on" : "off")}, {warmup} warm-up + {frames} measured frames per scene, vsync off"));
        Console.WriteLine("| Scene | p50 ms | p95 ms | p99 ms | CPU ms/frame | B/frame | replay p50 ms | engine/replay |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        using var process = Process.GetCurrentProcess();
        foreach (var (name, level) in chosen)
        {
            if (level is E_Level_ID id) LevelAssets.Of(runtime).SelectLevel(id);
            runtime.Scenes.LoadSceneNow(level is null ? (name == "title" ? GameScenes.Startup : GalleryScene.BuildIndex) : GameScenes.Level);
            for (int i = 0; i < warmup; i++) window.RunFrame();

            var times = new FrameSamples(frames);
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                window.RunFrame();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            process.Refresh();
            double cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;

            using var replay = new DirectReplay(Camera.Main, render.LastDrawOrder, ui.LastDrawList);
            var replayed = new FrameSamples(frames);
            for (int i = 0; i < Math.Min(warmup, 30); i++) replay.Frame();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                replay.Frame();
                replayed.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            double p50 = times.Percentile(0.5), replayP50 = replayed.Percentile(0.5);
            Console.WriteLine(string.Create(inv,
                $"| {name} | {p50:F2} | {times.Percentile(0.95):F2} | {times.Percentile(0.99):F2} | {cpu:F2} | {allocated / (double)frames:F0} | {replayP50:F2} | {p50 / replayP50:F2} |"));
            if (replay.Skipped > 0 || replay.Clipped > 0)
                Console.Error.WriteLine($"  {name}: replay leaves out {replay.Skipped} non-sprite renderers and clips none of {replay.Clipped} clipped UI items");
        }
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : fallback;
    }

    private static HashSet<string> Values(string[] args, string name)
    {
        var values = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == name) values.Add(args[i + 1]);
        return values;
    }
}
