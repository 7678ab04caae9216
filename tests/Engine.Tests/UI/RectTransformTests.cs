/*
 * Checks how anchors, pivots, canvas scale and cameras turn into rectangles on the screen. Screen
 * rectangles count y downwards from the top of the window, while canvas, local and world positions
 * count it upwards, so expected values differ in form between the asserts. Tests build a small
 * hierarchy, step the host where layout is needed and compare through AssertRect or
 * Vector2Comparer, which other UI tests use as well.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class RectTransformTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AnchoredElementsFollowTheWindowAtEveryAspect(int width, int height)
    {
        using var ui = new UiHost(width, height);
        // The geometric mean of the width and height ratios: 1024 × 768 gives the root of 0.533 ×
        // 0.711, about 0.616.
        float s = MathF.Sqrt(width / 1920f * (height / 1080f));
        Assert.Equal(s, ui.Canvas.ScaleFactor, 4);

        var corner = UiFactory.CreateImage(ui.Root, null, new Vector2(200, 100), "corner").RectTransform;
        // Anchor and pivot are both the top-right corner, so the left edge lies 20 + 200 = 220
        // units from the window's right side.
        corner.Place(Vector2.One, new Vector2(-20, -20), new Vector2(200, 100), Vector2.One);
        var panel = UiFactory.CreatePanel(ui.Root, null, Color.White, margin: 10f).RectTransform;
        var half = UiFactory.CreateImage(panel, null, Vector2.Zero, "half").RectTransform;
        half.AnchorMin = new Vector2(0.25f, 0f);
        half.AnchorMax = new Vector2(0.75f, 1f);
        // With no extra size, the anchors alone set the extent: the middle half of the panel's
        // width and its full height.
        half.SizeDelta = Vector2.Zero;
        ui.Host.Step();

        AssertRect(new Rect(width - 220 * s, 20 * s, 200 * s, 100 * s), corner.ScreenRect);
        AssertRect(new Rect(10 * s, 10 * s, width - 20 * s, height - 20 * s), panel.ScreenRect);
        AssertRect(new Rect(10 * s + (width - 20 * s) / 4f, 10 * s, (width - 20 * s) / 2f, height - 20 * s), half.ScreenRect);
        AssertRect(new Rect(0, 0, width / s, height / s), ui.Canvas.GameObject.RectTransform!.CanvasRect);
        // Canvas y counts up from the bottom, so the lower edge is 20 + 100 units beneath the top.
        Assert.Equal(new Vector2(width / s - 220, height / s - 120), corner.CanvasRect.Min, new Vector2Comparer());

        // The three points lie one unit to either side of an edge: 21 is inside the margin of 20,
        // 19 is in it, and 121 is just below the lower edge at 120.
        Assert.True(corner.ContainsScreenPoint(new Vector2(width - 21 * s, 21 * s)));
        Assert.False(corner.ContainsScreenPoint(new Vector2(width - 19 * s, 21 * s)));
        Assert.False(corner.ContainsScreenPoint(new Vector2(width - 100 * s, 121 * s)));
    }

    /// <summary>
    /// A match of 1 uses only the height ratio and 0 only the width ratio. In the last case both
    /// ratios are 2, so the blend is 2 too.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(1024, 768, 1f, 768f / 1080f)]
    [InlineData(1024, 768, 0f, 1024f / 1920f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    public void ScalerMatchesWidthHeightOrABlend(int width, int height, float match, float expected)
    {
        using var ui = new UiHost(width, height);
        ui.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void ResizingTheWindowRelaysOutStretchedChildren()
    {
        using var ui = new UiHost(1920, 1080);
        var bar = UiFactory.CreateImage(ui.Root, null, Vector2.Zero, "bar").RectTransform;
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        // The width of 0 is added to the span between the anchors, so the bar is as wide as the
        // window; the pivot at the top lets its 120 units hang down.
        bar.SizeDelta = new Vector2(0, 120);
        ui.Host.Step();
        AssertRect(new Rect(0, 0, 1920, 120), bar.ScreenRect);

        ui.Host.Runtime.ScreenWidth = 1280;
        ui.Host.Runtime.ScreenHeight = 720;
        ui.Host.Step();
        // The scale is now 2/3, which makes the 120 units 80 pixels.
        AssertRect(new Rect(0, 0, 1280, 80), bar.ScreenRect);
    }

    [Fact]
    public void MovingTheLocalPositionDirectlyMovesTheAnchoredPositionAndSurvivesLayout()
    {
        using var ui = new UiHost();
        var parent = UiFactory.CreateImage(ui.Root, null, new Vector2(400, 400), "parent").RectTransform;
        var child = UiFactory.CreateImage(parent, null, new Vector2(50, 50), "child").RectTransform;
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 0f);
        child.AnchoredPosition = new Vector2(10, 10);
        // The anchor is the parent's lower-left corner at (-200, -200), and 10 is added to each.
        Assert.Equal(new Vector2(-190, -190), child.LocalPosition);

        child.LocalPosition = new Vector2(-100, -150);
        // The setter works backwards from the same corner: -100 + 200 and -150 + 200.
        Assert.Equal(new Vector2(100, 50), child.AnchoredPosition);
        parent.SizeDelta = new Vector2(600, 600);
        Assert.Equal(new Vector2(100, 50), child.AnchoredPosition);
        // The larger parent's corner is at -300, so the kept anchored position gives 100 - 300 and
        // 50 - 300.
        Assert.Equal(new Vector2(-200, -250), child.LocalPosition);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPlaceKeepsTheAnchoredPlace()
    {
        using var ui = new UiHost();
        var a = UiFactory.CreateImage(ui.Root, null, new Vector2(400, 400), "a").RectTransform;
        var b = UiFactory.CreateImage(ui.Root, null, new Vector2(200, 200), "b").RectTransform;
        b.AnchoredPosition = new Vector2(500, 0);
        var child = UiFactory.CreateImage(a, null, new Vector2(50, 50), "child").RectTransform;
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.AnchoredPosition = new Vector2(-10, -10);

        child.SetParent(b, keepWorldPosition: false);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
        // The upper-right corner of b is at (100, 100), less 10 each way.
        Assert.Equal(new Vector2(90, 90), child.LocalPosition);

        var world = child.Position;
        child.SetParent(a, keepWorldPosition: true);
        Assert.Equal(world, child.Position, new Vector2Comparer());
    }

    [Fact]
    public void RotatedAndScaledRectanglesReportTurnedCornersAndHits()
    {
        using var ui = new UiHost();
        var rt = UiFactory.CreateImage(ui.Root, null, new Vector2(200, 100), "r").RectTransform;
        rt.LocalRotation = 90f;
        rt.LocalScale = new Vector2(2, 2);
        ui.Host.Step();
        // Corners turn with the rectangle: the first, lower left at (-200, -100) from the centre,
        // ends up at (100, -200).
        var corners = rt.GetWorldCorners();
        // Turned a quarter counter-clockwise, the 400×200 rectangle stands 200 wide and 400 tall at the window's centre.
        Assert.Equal(new Vector2(960 + 100, 540 - 200), corners[0], new Vector2Comparer());
        AssertRect(new Rect(860, 340, 200, 400), rt.ScreenRect);
        // An unturned 400 × 200 rectangle would give the opposite answer for both points.
        Assert.True(rt.ContainsScreenPoint(new Vector2(960, 350)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(1100, 540)));
    }

    [Fact]
    public void WorldCanvasMapsThroughTheCamera()
    {
        using var ui = new UiHost(1920, 1080);
        new GameObject("camera").AddComponent<Camera>();
        var go = GameObject.CreateUI("world");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        go.RectTransform!.SizeDelta = new Vector2(200, 100);
        // 200 × 100 units at 0.01 make 2 × 1 world units, or 216 × 108 pixels.
        go.RectTransform.LocalScale = new Vector2(0.01f, 0.01f);
        go.Transform.Position = new Vector2(1, 0);
        // 10 world units over 1080 pixels: 108 pixels per unit.
        AssertRect(new Rect(960 + 108 - 108, 540 - 54, 216, 108), go.RectTransform.ScreenRect);

        var camCanvas = UiFactory.CreateCanvas("cam", CanvasRenderMode.ScreenSpaceCamera);
        var box = UiFactory.CreateImage(camCanvas.Transform, null, new Vector2(192, 108), "box").RectTransform;
        box.Place(Vector2.Zero, Vector2.Zero, new Vector2(192, 108), Vector2.Zero);
        ui.Host.Step();
        AssertRect(new Rect(0, 972, 192, 108), box.ScreenRect);
        // World corners start at the lower left, which for this box is the window's corner at y
        // 1080.
        Assert.Equal(Camera.Main!.ScreenToWorld(new Vector2(0, 1080)), box.GetWorldCorners()[0], new Vector2Comparer());
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Compares corner and size separately, with a tolerance of 0.05 for float rounding.
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 0.05f && Vector2.Distance(expected.Size, actual.Size) < 0.05f,
            $"expected {expected}, got {actual}");
    }

    internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Values that are nearly equal must share a hash code, and a constant is the simple way to
        /// ensure it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
