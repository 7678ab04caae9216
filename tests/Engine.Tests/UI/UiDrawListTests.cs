/*
 * Checks the flat list of draw items that the UI render system makes from the canvases: its order,
 * its colours, its clip rectangles and its text. Elements are built through UiHost, and the list
 * is then read either from LastDrawList after a host step or straight from BuildDrawList. Items
 * are looked up by the graphic they came from, so an element that is not drawn shows up as a
 * missing key.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class UiDrawListTests
{
    [Fact]
    public void ItemsComeBackToFrontByCanvasThenHierarchy()
    {
        using var ui = new UiHost();
        new GameObject("camera").AddComponent<Camera>();
        var a = ui.Box("a", 100, 100, 50, 50);
        var child = ui.Box("a.child", 0, 0, 10, 10, a.Transform);
        var b = ui.Box("b", 200, 100, 50, 50);
        var high = UiFactory.CreateCanvas("high", sortingOrder: 2);
        var c = ui.Box("c", 100, 100, 50, 50, high.Transform);
        // The highest sorting order here belongs to the world-space canvas, yet its image is
        // expected first, that is, behind both overlay canvases: the render mode counts before the
        // sorting order.
        var worldCanvas = UiFactory.CreateCanvas("world", CanvasRenderMode.WorldSpace, sortingOrder: 99);
        var w = UiFactory.CreateImage(worldCanvas.Transform, null, new Vector2(1, 1), "w");
        var hidden = ui.Box("hidden", 100, 100, 50, 50);
        hidden.GameObject.SetActive(false);
        var off = ui.Box("off", 100, 100, 50, 50);
        off.Enabled = false;

        ui.Host.Step();
        // Parents come before their children and siblings keep creation order, hence a, child, b;
        // c follows because its canvas has order 2. The inactive object and the disabled image
        // leave no item.
        Assert.Equal(new Graphic[] { w, a, child, b, c }, ui.Drawing.LastDrawList.Select(i => i.Source));

        high.Enabled = false;
        ui.Host.Step();
        Assert.DoesNotContain(ui.Drawing.LastDrawList, i => i.Source == c);
    }

    [Fact]
    public void GroupAlphasMultiplyUnlessAGroupIgnoresItsParents()
    {
        using var ui = new UiHost();
        var outer = ui.Box("outer", 500, 500, 300, 300);
        outer.Color = new Color(1, 0, 0, 0.8f);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Box("inner", 0, 0, 100, 100, outer.Transform);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        var leaf = ui.Box("leaf", 0, 0, 10, 10, inner.Transform);

        var items = UiRenderSystem.BuildDrawList(ui.Host.Runtime).ToDictionary(i => i.Source);
        // The image's own alpha times its group's: 0.8 * 0.5 = 0.4. A CanvasGroup therefore
        // affects the graphic on its own object too.
        Assert.Equal(0.4f, items[outer].Color.A, 4);
        // Groups multiply down the hierarchy, 0.5 * 0.5 = 0.25, but the outer image's own 0.8 is
        // not passed on. The leaf has no group and gets the same 0.25.
        Assert.Equal(0.25f, items[inner].Color.A, 4);
        Assert.Equal(0.25f, items[leaf].Color.A, 4);

        innerGroup.IgnoreParentGroups = true;
        items = UiRenderSystem.BuildDrawList(ui.Host.Runtime).ToDictionary(i => i.Source);
        Assert.Equal(0.5f, items[leaf].Color.A, 4);

        innerGroup.Alpha = 0f;
        items = UiRenderSystem.BuildDrawList(ui.Host.Runtime).ToDictionary(i => i.Source);
        // An element whose alpha comes to 0 is left out of the list, not added as a transparent
        // item.
        Assert.False(items.ContainsKey(leaf));
    }

    [Fact]
    public void MasksClipTheirChildrenToTheirWindowRectangle()
    {
        using var ui = new UiHost(1280, 720);
        var viewport = ui.Box("viewport", 600, 300, 400, 200);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.CreateImage(viewport.Transform, null, new Vector2(1000, 100), "content");
        var inner = ui.Box("inner", 0, 0, 100, 100, content.Transform);
        var nested = UiFactory.CreateImage(content.Transform, null, new Vector2(50, 50), "nested");
        nested.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var deep = UiFactory.CreateImage(nested.Transform, null, new Vector2(500, 10), "deep");

        var items = UiRenderSystem.BuildDrawList(ui.Host.Runtime).ToDictionary(i => i.Source);
        float s = ui.Canvas.ScaleFactor;
        Assert.Null(items[viewport].Clip);
        // The viewport's centre (600, 300) less half its size gives the corner (400, 200) in
        // reference units, and s turns that into window pixels. The content is 1000 wide but its
        // clip stays at the mask's 400; the mask does not clip itself.
        RectTransformTests.AssertRect(new Rect(400 * s, 200 * s, 400 * s, 200 * s), items[content].Clip!.Value);
        Assert.Equal(items[content].Clip, items[inner].Clip);
        Assert.False(items.ContainsKey(nested));
        // With ShowMaskGraphic off the nested image is not drawn but still clips. It lies wholly
        // inside the viewport, so the clip for its child is just its own rectangle.
        RectTransformTests.AssertRect(nested.RectTransform.ScreenRect, items[deep].Clip!.Value);
    }

    [Fact]
    public void TextLinesWrapAlignAndScaleWithTheCanvas()
    {
        using var ui = new UiHost(1280, 720);
        float s = ui.Canvas.ScaleFactor;
        var text = UiFactory.CreateText(ui.Root, "one two three four", 40, new Vector2(250, 200));
        text.Alignment = TextAnchor.UpperRight;
        // 0.55 of the size per glyph: "one two" is 154 wide, "one two three" 286 > 250.
        var lines = text.Layout();
        Assert.Equal(new[] { "one two", "three four" }, lines.Select(l => l.Text));
        // Layout positions are measured from the box's centre with y upwards, so the 250 by 200
        // box has its right edge at 125 and its top at 100. Seven glyphs of 22 start at 125 - 154
        // = -29.
        Assert.Equal(125f - 7 * 22f, lines[0].TopLeft.X, 3);
        Assert.Equal(100f, lines[0].TopLeft.Y, 3);
        Assert.Equal(100f - 40f * TextLayout.LineSpacing, lines[1].TopLeft.Y, 3);

        text.Alignment = TextAnchor.LowerCenter;
        lines = text.Layout();
        Assert.Equal(-100f + TextLayout.BlockHeight(2, 40), lines[0].TopLeft.Y, 3);
        Assert.Equal(-10f * 22f / 2f, lines[1].TopLeft.X, 3);

        text.Wrap = false;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 3;
        var items = UiRenderSystem.BuildDrawList(ui.Host.Runtime).Where(i => i.Source == text).ToList();
        var item = Assert.Single(items);
        Assert.Equal("one two three four", item.Text);
        Assert.Equal(40f * s, item.FontSize, 3);
        Assert.Equal(3f * s, item.OutlineWidth, 3);
        // Unwrapped, the 18 glyphs are 396 wide and stay centred though the box is only 250.
        // Window y runs downwards: the bottom edge is 100 below the centre and the line's top is
        // 40 above that, both scaled.
        Assert.Equal(new Vector2(640 - 18 * 22f / 2f * s, 360 + (100 - 40) * s), item.TextPosition, new RectTransformTests.Vector2Comparer());
    }
}
