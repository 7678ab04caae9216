/*
 * Measures what painting on a Drawable canvas adds to a frame. Each round first times 100 idle
 * frames, then 100 frames that stamp a stroke segment, then the same 100 segments with a read,
 * write and upload of the whole texture added. Four sample lists collect the times, and Row turns
 * each into a line of the printed table. The texture is shared by both painting passes, so the
 * second one paints over the strokes of the first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;
using LittleStable.Game;

namespace LittleStable.Bench;

/// <summary>
/// One painted frame on the painting canvas, in a real window with vsync off: a pen stroke segment
/// stamped into the canvas and uploaded as the game does it (only the changed rectangle), side by
/// side with the same stroke followed by a read, write and upload of the whole canvas.
/// </summary>
public static class Program
{
    /// <summary>Usage: PaintBench [--frames N] [--size PIXELS] [--pen RADIUS].</summary>
    public static int Main(string[] args)
    {
        int frames = Option(args, "--frames", 2000);
        int size = Option(args, "--size", 512);
        int pen = Option(args, "--pen", PaintMinigameTemplate.PenWidth);

        var runtime = new Runtime();
        runtime.Logger.AddSink(entry => { if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Message); });
        using var window = new RaylibWindowHost(runtime, new WindowOptions { Title = "PaintBench", Width = 1280, Height = 720, TargetFps = 0, VSync = false });
        runtime.AddSystem(new RenderSystem(window.Renderer));

        var texture = new Texture(size, size, "canvas");
        // Filled in by the scene callback below, so it can be used only after LoadSceneNow.
        Drawable canvas = null!;
        runtime.Scenes.Register(0, "PaintBench", _ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var go = new GameObject("Canvas");
            // Keeps the canvas 8 units wide for any texture size at 100 pixels per unit: 512
            // pixels are 5.12 units, times 800 / 512 gives 8.
            go.Transform.LocalScale = new Vector2(800f / size, 800f / size);
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(texture, new Vector2(0.5f, 0.5f));
            canvas = go.AddComponent(new Drawable { paintSettings = new SO_PaintSettings { initPenWidth = pen } }) as Drawable ?? throw new InvalidOperationException();
        });
        runtime.Scenes.LoadSceneNow(0);
        canvas.paintSettings!.OnEnable();
        // This frame runs outside the timers, so one-off work it triggers stays out of the
        // samples.
        window.RunFrame();

        var whole = new Color32[size * size];
        var changed = new List<double>(frames);
        var full = new List<double>(frames);
        var idle = new List<double>(frames);
        var stamp = new List<double>(frames);
        // Half the canvas width in world units, which comes to 4 for every size.
        float half = size / 100f / 2f * (800f / size);
        // Only whole blocks are run: 250 requested frames give 200 samples per list, which is why
        // the summary prints changed.Count and not frames.
        for (int block = 0; block < frames / 100; block++)
        {
            for (int i = 0; i < 100; i++)
            {
                long start = Stopwatch.GetTimestamp();
                window.RunFrame();
                idle.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            foreach (bool wholeCanvas in new[] { false, true })
            {
                var times = wholeCanvas ? full : changed;
                for (int i = 0; i < 100; i++)
                {
                    // The angle runs on across blocks, and each segment ends where the next
                    // begins. It depends only on block and i, so both passes paint identical
                    // strokes. With the factor 0.8 the path stays within 3.2 units of the centre,
                    // inside the canvas edge at 4.
                    float a = (block * 100 + i) * 0.05f;
                    var from = new Vector2(MathF.Cos(a), MathF.Sin(a * 1.3f)) * half * 0.8f;
                    var to = new Vector2(MathF.Cos(a + 0.05f), MathF.Sin((a + 0.05f) * 1.3f)) * half * 0.8f;
                    long start = Stopwatch.GetTimestamp();
                    // The segment's start is set by hand, in place of a mouse drag. It is in
                    // canvas pixels, whereas PenBrush takes its end point in world units.
                    canvas.previousDragPosition = canvas.WorldToPixelCoordinates(from);
                    canvas.PenBrush(to);
                    // Taken from the same start as the frame time, so the stamp is also part of
                    // the changed sample. Recording it in one pass keeps both lists the same
                    // length.
                    if (!wholeCanvas) stamp.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    if (wholeCanvas)
                    {
                        // The buffer is allocated once before the loops, so its allocation is not
                        // part of the timing.
                        texture.GetPixels(whole);
                        texture.SetPixels(whole);
                        texture.Apply();
                    }
                    window.RunFrame();
                    times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"canvas {size}x{size}, pen radius {pen}, {changed.Count} frames each"));
        Console.WriteLine("| frame | median | p99 |");
        Console.WriteLine("|---|---|---|");
        Console.WriteLine(Row("stamp only, no frame", stamp));
        Console.WriteLine(Row("frame with nothing painted", idle));
        Console.WriteLine(Row("stamp + changed-rectangle upload + frame (the game)", changed));
        Console.WriteLine(Row("stamp + whole-canvas read, write, upload + frame", full));
        return 0;
    }

    private static string Row(string name, List<double> times)
    {
        // Picks the nearest sample without interpolating: with 2000 samples, p99 is index
        // round(0.99 × 1999) = 1979.
        var sorted = times.Order().ToArray();
        double At(double f) => sorted[(int)Math.Clamp(Math.Round(f * (sorted.Length - 1)), 0, sorted.Length - 1)];
        return string.Create(CultureInfo.InvariantCulture, $"| {name} | {At(0.5):0.000} ms | {At(0.99):0.000} ms |");
    }

    /// <summary>
    /// A missing, unreadable, zero or negative value gives the fallback; the first occurrence of
    /// the name counts.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var value) && value > 0 ? value : fallback;
    }
}
