/*
 * Times the same scene drawn by EngineLoop and by BareLoop and prints the medians, 90th
 * percentiles and their ratio. Setup order matters: the window comes first, then the art scale,
 * then the scene, and only then the two loops that use it. After a warm-up, the loops take turns
 * in blocks until each has the requested number of samples. The exit code is 1 if the data folder
 * is missing, otherwise 0.
 */
using System.Globalization;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.Bench;

/// <summary>
/// Compares a frame drawn through the engine (runtime, render system, raylib renderer) with the same
/// frame drawn by a bare raylib loop, vsync off and no frame cap, and prints the median frame times.
/// </summary>
public static class Program
{
    /// <summary>Usage: FrameBench [--frames N] [--sprites N] [--width W] [--height H].</summary>
    public static int Main(string[] args)
    {
        int frames = Option(args, "--frames", 1200);
        int spriteCount = Option(args, "--sprites", 500);
        int width = Option(args, "--width", 1920);
        int height = Option(args, "--height", 1080);

        var data = DataDirectory.Find();
        if (data is null)
        {
            Console.Error.WriteLine("The data folder was not found; run from the repository.");
            return 1;
        }

        var runtime = new Runtime();
        // Only warnings and worse are shown, and on the error stream, so standard output holds
        // just the results.
        runtime.Logger.AddSink(entry => { if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Message); });
        var art = new ArtLibrary(data, Path.Combine(Path.GetTempPath(), "little-stable-bench", "art"));
        runtime.Services.Art = art;
        using var window = new RaylibWindowHost(runtime, new WindowOptions
        {
            Title = "FrameBench", Width = width, Height = height, TargetFps = 0, VSync = false,
        });
        // Set before Build loads any SVG, and after the window exists because it reads the screen
        // height. The scale never drops below 1, even in a small window.
        art.RasterScale = Math.Max(1f, runtime.ScreenHeight / ArtLibrary.ReferenceHeight);

        var scene = BenchScene.Build(art, spriteCount);
        var engine = new EngineLoop(runtime, window);
        engine.Load(scene);
        // Declared after the window, so it is disposed before it and the font is unloaded while
        // the window is still open.
        using var bare = new BareLoop(scene);

        var engineTimes = new FrameTimes();
        var bareTimes = new FrameTimes();
        // Warm-up: uploads, JIT and font atlases settle before timing.
        for (int i = 0; i < 120; i++)
        {
            engine.Frame();
            bare.Frame();
        }

        // Blocks alternate so drift in the machine's load touches both loops alike.
        const int block = 100;
        long allocated = 0;
        // Each delegate is created once; passing the method directly would allocate inside the
        // measured blocks.
        Action engineFrame = engine.Frame;
        Action bareFrame = bare.Frame;
        while (engineTimes.Count < frames)
        {
            // The last block may be shorter: 1250 frames run as twelve blocks of 100 and one of
            // 50. Both loops use the same n, so their sample counts stay equal.
            int n = Math.Min(block, frames - engineTimes.Count);
            // Bytes are counted for this thread and around the engine block only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < n; i++) engineTimes.Measure(engineFrame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < n; i++) bareTimes.Measure(bareFrame);
        }

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"FrameBench: {spriteCount} sprites on {BenchScene.Layers.Length} layers + UI canvas (panel, {BenchScene.ButtonCount} buttons, coin, 2 texts), {runtime.ScreenWidth}x{runtime.ScreenHeight}, {frames} frames each, vsync off"));
        Console.WriteLine(string.Create(inv, $"engine  median {engineTimes.Median:F3} ms  p90 {engineTimes.Percentile(0.9):F3} ms  allocated {allocated / (double)frames:F0} B/frame"));
        Console.WriteLine(string.Create(inv, $"bare    median {bareTimes.Median:F3} ms  p90 {bareTimes.Percentile(0.9):F3} ms"));
        // A value above 1 means the engine's median frame is slower than the bare one.
        Console.WriteLine(string.Create(inv, $"ratio engine/bare {engineTimes.Median / bareTimes.Median:F3}"));
        return 0;
    }

    /// <summary>
    /// Reads the number after the first occurrence of the name. NumberStyles.None accepts digits
    /// only, so a sign or space, like a missing value, zero or overflow, gives the fallback.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : fallback;
    }
}
