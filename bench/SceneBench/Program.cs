/*
 * Runs one of three benches, chosen from the arguments: launch timing, save latency or, by
 * default, the frame time of scenes. The scene bench composes the runtime, art and window once,
 * then takes each chosen scene through the same steps: open, warm up, measure, replay the last
 * frame, print a row. The runtime and window are shared by the whole run, so scenes are measured
 * one after another in a single process. The helpers at the end read options by searching the
 * argument array, which lets options stand in any order.
 */
using System.Diagnostics;
using System.Globalization;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using LittleStable.Game;

namespace LittleStable.Bench;

/// <summary>
/// Steps the game's real window, vsync off and no frame cap, for a number of frames in every kind of
/// scene and prints per scene the frame time percentiles, CPU and managed allocation per frame, and
/// the ratio to replaying the last frame as direct raylib calls. With --launch it times launch to
/// the first interactive frame (cold and warm art cache), with --save the save's write latency.
/// </summary>
public static class Program
{
    /// <summary>Usage: SceneBench [--scene all|NAME]... [--frames N] [--warmup N] [--width W] [--height H] [--msaa] [--shots DIR]; SceneBench --launch [RUNS]; SceneBench --save [WRITES].</summary>
    public static int Main(string[] args)
    {
        // The launch bench starts this same executable with the child option, an art cache folder
        // and a saves folder, hence exactly three arguments. This is tested first so that a child
        // run never falls through to the benches below.
        if (args.Length == 3 && args[0] == LaunchTiming.ChildOption)
            return DataFolder() is string childData ? LaunchTiming.FirstFrame(args[1], args[2], childData) : 1;
        // The run count is the argument right after the flag: "--launch 3" makes 3 runs,
        // "--launch" alone makes 5.
        if (args.Contains("--launch")) return LaunchTiming.Measure(Option(args, "--launch", 5));
        if (args.Contains("--save")) return SaveLatency.Measure(Option(args, "--save", 500));

        int frames = Option(args, "--frames", 600);
        int warmup = Option(args, "--warmup", 120);
        int width = Option(args, "--width", 1920);
        int height = Option(args, "--height", 1080);
        string? shots = Text(args, "--shots");
        var requested = Values(args, "--scene");
        // Filtering the full list keeps its order whatever the order of the --scene options, and a
        // name given twice still runs once. Names match without regard to case, and an unknown
        // name beside a known one is passed over.
        var chosen = requested.Count == 0 || requested.Contains("all")
            ? SceneCases.All
            : SceneCases.All.Where(s => requested.Contains(s.Name)).ToArray();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Unknown scene; choose from all, {string.Join(", ", SceneCases.All.Select(s => s.Name))}.");
            return 2;
        }
        // DataFolder has already printed the reason, so only the exit code is left to give.
        if (DataFolder() is not string data) return 1;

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
        // The scale needs the screen height, which is read once the window exists. It stays at 1
        // or above: a screen half the reference height gives 0.5 and is raised to 1.
        art.RasterScale = Math.Max(1f, runtime.ScreenHeight / ArtLibrary.ReferenceHeight);
        // The window installed the render, event and UI systems with raylib's backends.
        var render = runtime.GetSystem<RenderSystem>()!;
        var ui = runtime.GetSystem<UiRenderSystem>()!;
        GameScenes.Register(runtime);
        // Handed to each scene's Open as well, so that a scene needing several steps can let
        // frames pass between them.
        void Run(int count)
        {
            for (int i = 0; i < count; i++) window.RunFrame();
        }

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"SceneBench: {runtime.ScreenWidth}x{runtime.ScreenHeight} on {window.GraphicsRenderer}, multisampling {(window.Multisampling ? "on" : "off")}, {warmup} warm-up + {frames} measured frames per scene, vsync off"));
        Console.WriteLine("| Scene | Shows | p50 ms | p95 ms | p99 ms | CPU ms/frame | B/frame | replay p50 ms | engine/replay | GPU textures MB | RSS MB |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        using var process = Process.GetCurrentProcess();
        foreach (var scene in chosen)
        {
            scene.Open(runtime, Run);
            Run(warmup);
            // Taken before the counters are read, so writing the PNG costs the measured frames
            // nothing.
            if (shots is not null) window.RunFrame(Path.Combine(shots, scene.Name + ".png"));

            // Created before the allocation counter is read, which keeps its own construction out
            // of the B/frame figure.
            var times = new FrameSamples(frames);
            // Process caches what it reads; without a Refresh before each reading the figures
            // could be stale.
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            // Counts this thread's allocations only, whereas the processor time above covers all
            // threads of the process, so CPU ms/frame can exceed the frame time.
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
            // Read before the replay is built, so these figures belong to the engine's own run of
            // the scene. 1048576 is 1024 × 1024 bytes.
            double textureMegabytes = window.Renderer.TextureBytes / 1048576.0, residentMegabytes = process.WorkingSet64 / 1048576.0;

            // Takes the draw order and UI list left by the last measured frame, so no engine frame
            // may run between the loop above and this line. It is disposed at the end of each
            // scene's pass.
            using var replay = new DirectReplay(Camera.Main, render.LastDrawOrder, ui.LastDrawList);
            var replayed = new FrameSamples(frames);
            // The replay warms up for at most 30 frames, or fewer when --warmup is lower.
            for (int i = 0; i < Math.Min(warmup, 30); i++) replay.Frame();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                replay.Frame();
                replayed.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            // The medians give the engine/replay column: 3 ms against 2 ms prints 1.50, meaning
            // the engine's frame takes half as long again as the bare draw calls.
            double p50 = times.Percentile(0.5), replayP50 = replayed.Percentile(0.5);
            Console.WriteLine(string.Create(inv,
                $"| {scene.Name} | {scene.Shows} | {p50:F2} | {times.Percentile(0.95):F2} | {times.Percentile(0.99):F2} | {cpu:F2} | {allocated / (double)frames:F0} | {replayP50:F2} | {p50 / replayP50:F2} | {textureMegabytes:F1} | {residentMegabytes:F0} |"));
            // Goes to the error stream, so the table on standard output stays whole when
            // redirected.
            if (replay.Skipped > 0 || replay.Clipped > 0)
                Console.Error.WriteLine($"  {scene.Name}: replay leaves out {replay.Skipped} non-sprite renderers and clips none of {replay.Clipped} clipped UI items");
        }
        return 0;
    }

    /// <summary>
    /// Returns null after printing the reason; both callers then exit with 1.
    /// </summary>
    private static string? DataFolder()
    {
        var data = DataDirectory.Find();
        if (data is null) Console.Error.WriteLine("The data folder was not found; run from the repository.");
        return data;
    }

    /// <summary>
    /// Returns the number after the first occurrence of the name. A missing name, a missing value,
    /// zero, a sign, other text or an overflowing number all give the fallback, so "--frames -5"
    /// runs 600 frames. The result is therefore positive as long as the fallback is, which the
    /// per-frame divisions rely on.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : fallback;
    }

    /// <summary>
    /// Null when the name is absent or is the last argument; for --shots that means no screenshots.
    /// </summary>
    private static string? Text(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>
    /// Collects the argument after every occurrence of the name, ignoring case and duplicates. A
    /// name at the very end has no value and adds nothing, and the caller reads an empty set as all
    /// scenes.
    /// </summary>
    private static HashSet<string> Values(string[] args, string name)
    {
        var values = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] == name) values.Add(args[i + 1]);
        return values;
    }
}
