/*
 * Checks where layout groups put their children and what preferred size they report. Each test
 * builds a container, adds children and steps the host so that layout runs, then compares screen
 * rectangles with positions worked out by hand. ui.Box takes the centre of a box, so its top-left
 * corner is half the size away.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class LayoutGroupTests
{
    [Fact]
    public void GridFillsRowsOfFixedColumnsInsideItsPaddingAndSizesCells()
    {
        using var ui = new UiHost();
        var panel = ui.Box("panel", 600, 400, 600, 500);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new UiPadding(30, 0, 40, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // The odd 7 × 7 size shows that the grid overrides it with CellSize.
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.CreateImage(panel.Transform, null, new Vector2(7, 7), $"c{i}").RectTransform).ToList();
        ui.Host.Step();

        // The panel's top-left corner is at (300, 150) on the canvas.
        RectTransformTests.AssertRect(new Rect(330, 190, 100, 80), cells[0].ScreenRect);
        RectTransformTests.AssertRect(new Rect(550, 190, 100, 80), cells[2].ScreenRect);
        // The fifth cell is second in the second row: 330 + 110 = 440 across and 190 + 100 = 290
        // down.
        RectTransformTests.AssertRect(new Rect(440, 290, 100, 80), cells[4].ScreenRect);
        // Three columns and two gaps make 320, two rows and one gap 180; the padding of 30 and 40
        // is added.
        Assert.Equal(new Vector2(30 + 320, 40 + 180), grid.PreferredSize);

        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // Four active cells still need two rows, so the block stays 320 × 180 and its offsets are
        // (570 - 320) / 2 = 125 and (460 - 180) / 2 = 140.
        cells[3].GameObject.SetActive(false);
        ui.Host.Step();
        // Block of 320×180 centred in the 570×460 padded area.
        RectTransformTests.AssertRect(new Rect(300 + 30 + 125, 150 + 40 + 140, 100, 80), cells[0].ScreenRect);
        // The inactive child leaves no gap: the last cell moves up to the second row's first place.
        RectTransformTests.AssertRect(new Rect(300 + 30 + 125, 150 + 40 + 140 + 100, 100, 80), cells[4].ScreenRect);
    }

    [Fact]
    public void FixedRowGridGrowsSidewaysAndAFitterSizesTheContent()
    {
        using var ui = new UiHost();
        var scroll = UiFactory.CreateScrollView(ui.Root, new Vector2(400, 300), Vector2.Zero, true, false, Color.White);
        var grid = scroll.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(400, 300);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        // Only the width is fitted: six pages of 400 give 2400, and the height keeps the 0 it was
        // created with.
        scroll.Content.GameObject.AddComponent<ContentSizeFitter>().FitWidth = true;
        for (int i = 0; i < 6; i++) UiFactory.CreateImage(scroll.Content, null, Vector2.Zero, $"page{i}");
        ui.Host.Step();
        Assert.Equal(new Vector2(2400, 0), scroll.Content.Size);
        // Positions are cell centres measured from the content's top-left corner, with y pointing
        // up: three pages and a half across, half a page down.
        Assert.Equal(new Vector2(200 + 400 * 3, -150), scroll.Content.GetChild(3).LocalPosition);

        scroll.HorizontalNormalizedPosition = 1f;
        // The end is reached when the content has moved by its width less the view's, 2400 - 400.
        Assert.Equal(-2000f, scroll.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void RowsAndColumnsStackChildrenWithSpacingAndAlignAcross()
    {
        using var ui = new UiHost();
        var row = ui.Box("row", 500, 200, 800, 200);
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10;
        h.ChildAlignment = TextAnchor.MiddleLeft;
        var a = UiFactory.CreateImage(row.Transform, null, new Vector2(100, 50), "a").RectTransform;
        var b = UiFactory.CreateImage(row.Transform, null, new Vector2(200, 100), "b").RectTransform;
        var column = ui.Box("column", 1400, 500, 300, 800);
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Padding = UiPadding.All(20);
        v.Spacing = 5;
        var c = UiFactory.CreateImage(column.Transform, null, new Vector2(100, 50), "c").RectTransform;
        var d = UiFactory.CreateImage(column.Transform, null, new Vector2(100, 50), "d").RectTransform;
        ui.Host.Step();

        // The row's left edge is at 100 and its middle at y 200, so the 50-high child starts at
        // 175.
        RectTransformTests.AssertRect(new Rect(100, 175, 100, 50), a.ScreenRect);
        // Starts after the first child and the gap: 100 + 100 + 10.
        RectTransformTests.AssertRect(new Rect(210, 150, 200, 100), b.ScreenRect);
        // The column's corner is (1250, 100), and the padding of 20 moves the first child in both
        // directions.
        RectTransformTests.AssertRect(new Rect(1270, 120, 100, 50), c.ScreenRect);
        RectTransformTests.AssertRect(new Rect(1270, 175, 100, 50), d.ScreenRect);
        // Across, the widest child plus padding is 100 + 40; along, 50 + 5 + 50 + 40.
        Assert.Equal(new Vector2(140, 145), v.PreferredSize);
    }
}
