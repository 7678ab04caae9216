/*
 * Exercises a paintable canvas at three levels: stamping discs straight into its pixels, drawing
 * strokes from world positions, and painting with a simulated pointer. A shared rig supplies a 200
 * by 100 canvas, a red pen and a camera, and converts pixel positions to world and screen points.
 * Canvas rows count from the bottom while texture and sprite rows count from the top, so checks
 * across the two use H - 1 - y.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class DrawableTests
{
    private const int W = 200, H = 100;
    private static readonly Color32 Paper = Color32.White;

    // A 2 × 1 unit canvas (200 × 100 pixels at 100 per unit) at the origin, seen by a camera.
    private sealed class Rig
    {
        public readonly Texture Texture = new(W, H, "canvas");
        public readonly SO_PaintSettings Pen = new() { initPenWidth = 3, initPenColor = Color.FromHex("#ff0000") };
        public readonly Drawable Canvas;

        public Rig()
        {
            // Called by hand so the initial width and colour are in force before the canvas uses
            // the pen; the upload test relies on the red of width 3.
            Pen.OnEnable();
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var go = new GameObject("Canvas");
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(Texture, new Vector2(0.5f, 0.5f));
            go.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
            Canvas = new Drawable { paintSettings = Pen };
            go.AddComponent(Canvas);
        }

        /// <summary>
        /// The canvas is centred on the origin, so half its size is subtracted before dividing by
        /// 100 pixels per unit: pixel (150, 75) becomes (0.5, 0.25). Values outside the canvas are
        /// valid and serve as off-canvas points.
        /// </summary>
        public Vector2 WorldOf(int x, int y) => new((x - W / 2f) / 100f, (y - H / 2f) / 100f);

        public Vector2 ScreenOf(int x, int y) => Camera.Main!.WorldToScreen(WorldOf(x, y));

        /// <summary>
        /// Paint is recognised as anything that isn't white, so a white stroke would count as
        /// nothing.
        /// </summary>
        public int Painted() => Canvas.currentPixelsColors.Count(c => c != Paper);

        /// <summary>
        /// Reads the canvas's working pixels, which show a marked disc even before the changes are
        /// applied to the texture.
        /// </summary>
        public bool IsPainted(int x, int y) => Canvas.PixelAt(x, y) != Paper;
    }

    [Fact]
    public void ACanvasOnTrimmedArtIsPaintedOverItsWholePicture()
    {
        using var host = new HeadlessHost();
        var picture = new Texture(W, H, "outline");
        // A short line in the middle leaves wide empty margins, which gives the trimming something
        // to cut.
        for (int x = 80; x < 120; x++) picture.SetPixel(x, 40, Color32.Black);
        var (kept, frame) = ArtLibrary.TrimMargins(picture);
        var trimmed = Sprite.Trimmed(kept, frame, new Vector2(0.5f, 0.5f));
        Assert.True(trimmed.IsTrimmed);
        var go = new GameObject("Canvas");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = trimmed;
        // Resetting on play is turned off so that the outline survives for the checks below.
        var canvas = new Drawable { doResetCanvasOnPlay = false };
        go.AddComponent(canvas);

        // A stroke in what was a cut margin lands on the picture the canvas now draws.
        canvas.MarkPixelsToColour(new Vector2(10f, 90f), 3, Color32.Black);
        canvas.ApplyMarkedPixelChanges();

        var shown = renderer.Sprite!;
        Assert.False(shown.IsTrimmed);
        Assert.Equal((trimmed.Size, trimmed.Bounds), (shown.Size, shown.Bounds));
        // Canvas row 90 from the bottom is sprite row 99 - 90 = 9 from the top.
        Assert.Equal(Color32.Black, shown.PixelAt(10, H - 1 - 90));
        Assert.Equal(Color32.Black, shown.PixelAt(100, 40));
        Assert.Equal(Color32.Black, canvas.PixelAt(100, H - 1 - 40));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(12, 25, 25)]
    [InlineData(-1, 0, 0)]
    public void ADiscOfPenWidthRCoversAboutRPixelsAroundItsCentre(int penWidth, int across, int high)
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        // The fractions are dropped, not rounded: the disc is centred on (100, 50), the column and
        // row counted below. Width 12 spans 12 + 1 + 12 = 25 pixels, width 0 a single pixel, and a
        // negative width nothing.
        rig.Canvas.MarkPixelsToColour(new Vector2(100.7f, 50.9f), penWidth, Color32.Black);
        Assert.Equal(across, Enumerable.Range(0, W).Count(x => rig.IsPainted(x, 50)));
        Assert.Equal(high, Enumerable.Range(0, H).Count(y => rig.IsPainted(100, y)));
    }

    [Fact]
    public void DiscsAtTheTopAndBottomAreClippedAndAtTheRightEdgeSpillIntoTheNextRow()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        rig.Canvas.MarkPixelsToColour(new Vector2(20f, H - 1), 3, Color32.Black);
        rig.Canvas.MarkPixelsToColour(new Vector2(60f, 0f), 3, Color32.Black);
        Assert.True(rig.IsPainted(20, H - 1) && rig.IsPainted(60, 0));
        Assert.False(rig.IsPainted(20, 0));

        rig.Canvas.MarkPixelsToColour(new Vector2(W - 1, 40f), 3, Color32.Black);
        // Pixels lie row after row in one array, so x = 201 on row 40 is index 40 * 200 + 201 =
        // 8201, which is x = 1 on row 41.
        Assert.True(rig.IsPainted(1, 41));
        Assert.False(rig.IsPainted(1, 60));
    }

    [Fact]
    public void AStrokeStampsALineButAPointAtPixelZeroStartsANewDisc()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        rig.Canvas.PenBrush(rig.WorldOf(20, 60));
        rig.Canvas.PenBrush(rig.WorldOf(80, 60));
        Assert.True(rig.IsPainted(50, 60));

        // Zero doubles as the mark for no stroke in progress. A point at pixel (0, 0) therefore
        // leaves that mark in place, and the next point isn't joined to it.
        rig.Canvas.previousDragPosition = Vector2.Zero;
        rig.Canvas.PenBrush(rig.WorldOf(0, 0));
        Assert.Equal(Vector2.Zero, rig.Canvas.previousDragPosition);
        rig.Canvas.PenBrush(rig.WorldOf(40, 20));
        Assert.True(rig.IsPainted(0, 0) && rig.IsPainted(40, 20));
        // This is the midpoint between (0, 0) and (40, 20), where a joined line would have passed.
        Assert.False(rig.IsPainted(20, 10));
    }

    [Fact]
    public void APressOffTheCanvasPaintsNothingUntilLiftedAndLeavingMidStrokeStartsANewStrokeOnReturn()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        host.Step();
        // Pixel -100 lies one unit left of the canvas edge. The button stays down while the
        // pointer moves onto the canvas, so a press that began outside is tested, not a new one.
        host.Press(rig.ScreenOf(-100, 50));
        host.Step();
        host.MovePointer(rig.ScreenOf(50, 50));
        host.Step(3);
        Assert.Equal(0, rig.Painted());
        host.Release();
        host.Step();

        host.Press(rig.ScreenOf(30, 50));
        host.Step();
        host.MovePointer(rig.ScreenOf(30, 150));
        host.Step();
        host.MovePointer(rig.ScreenOf(170, 50));
        host.Step();
        Assert.True(rig.IsPainted(30, 50) && rig.IsPainted(170, 50));
        // Halfway between the exit side and the return point; paint here would mean the two
        // strokes had been joined across the gap.
        Assert.False(rig.IsPainted(100, 50));
        host.Release();
        host.Step();
    }

    [Fact]
    public void APaintedFrameUploadsOnlyTheRectangleItChanged()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        // Discards the change left over from setting up the canvas, so that the pending rectangle
        // below belongs to the brush alone.
        rig.Texture.TakePendingChange();
        rig.Canvas.PenBrush(rig.WorldOf(10, 90));
        // Width 3 around (10, 90) covers columns 7 to 13 and canvas rows 87 to 93, which are
        // texture rows 6 to 12: a 7 by 7 square at (7, 6).
        Assert.Equal(new PixelRect(7, 6, 7, 7), rig.Texture.PendingChange);
        Assert.Equal(new Color32(255, 0, 0, 255), rig.Texture.GetPixel(10, H - 1 - 90));
        Assert.Equal(Paper, rig.Texture.GetPixel(10, 90));
    }

    [Fact]
    public void ACanvasWithoutATextureStaysPlayableAndSaysSoOnce()
    {
        using var host = new HeadlessHost();
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var go = new GameObject("Blank");
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>();
        var canvas = go.AddComponent<Drawable>();
        host.Step();
        host.Press(new Vector2(640f, 360f));
        host.Step(3);
        host.Release();
        host.Step();
        // A direct stamp takes a different route from the pointer press, and the two together must
        // still produce a single log line.
        canvas.MarkPixelsToColour(Vector2.Zero, 4, Color32.Black);
        Assert.Equal(1, host.Log.Count("The canvas 'Blank' has no texture to paint on"));
    }
}
