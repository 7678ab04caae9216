/*
 * Checks where a tool answers a press. The first test walks through every care game, takes the
 * edge pixels of each tool's sprite and asks the physics world whether the tool is hit there, then
 * picks it up through the pointer. The other two call ToolTouchArea.Boxes directly on drawn
 * textures. EdgePixels and Extremes choose pixels, WorldOf turns them into world points and Grabs
 * asks what lies there.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ToolTouchAreaTests
{
    [Fact]
    public void EveryEdgePixelOfEveryToolAndAFingertipBeyondItsFarthestPointsAnswerAPress()
    {
        // Collects the names in visiting order, so the list compared at the end also proves that
        // the loops really reached these tools.
        var seen = new List<string>();
        foreach (var name in CareLevelRun.CareGames)
        {
            using var run = new CareLevelRun(1920, 1080, MinigameTemplates.Create(name)!);
            run.VisitEveryStep(minigame =>
            {
                foreach (var tool in minigame.GetComponentsInChildren<ToolController>())
                {
                    seen.Add(tool.GameObject.Name);
                    var sprite = tool.GetComponent<SpriteRenderer>()!.Sprite!;
                    var edge = EdgePixels(sprite);
                    Assert.NotEmpty(edge);
                    var missed = edge.Where(p => !Grabs(tool, WorldOf(tool, sprite, p))).ToList();
                    Assert.True(missed.Count == 0, $"{tool.GameObject.Name}: {missed.Count} of {edge.Count} edge pixels ignore a press, e.g. {string.Join(", ", missed.Take(4))}");

                    // Thirty pixels at 1080p beyond the topmost, lowest, leftmost and rightmost visible pixel.
                    float beyond = 0.28f / MathF.Abs(tool.Transform.LocalScale.X) * sprite.PixelsPerUnit;
                    // The distance is in picture pixels because WorldOf scales it back: at scale
                    // 0.5 and 100 pixels per unit, 0.28 world units become 56 pixels.
                    foreach (var (p, away) in Extremes(edge))
                        Assert.True(Grabs(tool, WorldOf(tool, sprite, p + away * beyond)), $"{tool.GameObject.Name}: a press just beside {p} is ignored");

                    // Through the pointer, a press on the farthest tip of the picture picks the tool up.
                    var tip = Extremes(edge).First().Pixel;
                    run.Host.Press(run.ScreenOf(WorldOf(tool, sprite, tip)));
                    run.Host.Step();
                    Assert.True(tool.isActive, $"{tool.GameObject.Name} was not picked up at its top");
                    run.Host.Release();
                    run.Host.StepSeconds(1.2f);
                }
            });
        }
        Assert.Equal(["CreamTube", "Swatter", "Tweezers", "Sponge", "Shower", "HoofPick", "Hammer", "PerfumeBottle", "Brush", "Towel"], seen);
    }

    [Fact]
    public void AThinDiagonalStrokeIsCoveredAlongItsLengthButNotOverItsEmptyCorners()
    {
        var texture = new Texture(100, 100, "stroke");
        // Five pixels per column run from the top left to the bottom right; the range check drops
        // rows outside the texture near both ends.
        for (int i = 0; i < 100; i++)
            for (int w = -2; w <= 2; w++)
                if (i + w is >= 0 and < 100) texture.SetPixel(i, i + w, new Color32(74, 47, 39, 255));
        var sprite = new Sprite(texture, new Vector2(0.5f, 0.5f));
        var boxes = ToolTouchArea.Boxes(sprite, cell: 0.05f, margin: 0.1f);

        bool Covered(Vector2 local) => boxes.Any(b => b.Contains(local));
        // Rows count down while local y goes up, so pixel 0 maps to (-0.495, 0.495) and pixel 98
        // to (0.485, -0.485).
        for (int i = 0; i < 100; i += 7)
            Assert.True(Covered(new Vector2(i + 0.5f - 50f, 50f - (i + 0.5f)) / 100f), $"pixel {i} of the stroke is not covered");
        // A single box round the whole stroke would contain this corner.
        Assert.False(Covered(new Vector2(0.45f, 0.45f)), "the empty corner answers");
        Assert.False(Covered(new Vector2(-0.45f, -0.45f)), "the empty corner answers");
    }

    [Fact]
    public void ATrimmedPictureAnswersInTheSamePlacesAsTheWholeOne()
    {
        // A short stroke in the lower right of a wide picture with clear margins all round.
        var picture = new Texture(160, 90, "stroke");
        for (int i = 0; i < 30; i++)
            for (int w = -2; w <= 2; w++)
                picture.SetPixel(100 + i, 50 + i / 2 + w, new Color32(74, 47, 39, 255));
        // An off-centre pivot makes the boxes shift if it is measured against the kept part
        // instead of the whole picture.
        var pivot = new Vector2(0.3f, 0.2f);
        var (kept, frame) = ArtLibrary.TrimMargins(picture);
        var trimmed = Sprite.Trimmed(kept, frame, pivot);
        Assert.True(trimmed.IsTrimmed);

        Assert.Equal(ToolTouchArea.Boxes(new Sprite(picture, pivot), 0.05f, 0.1f), ToolTouchArea.Boxes(trimmed, 0.05f, 0.1f));
        // A fully blank picture must also agree when only one pixel of it is kept, since the frame
        // still carries the 160×90 size.
        Assert.Equal(ToolTouchArea.Boxes(new Sprite(new Texture(160, 90), pivot), 0.05f, 0.1f),
            ToolTouchArea.Boxes(Sprite.Trimmed(new Texture(1, 1), new PixelRect(0, 0, 160, 90), pivot), 0.05f, 0.1f));
    }

    /// <summary>
    /// No hit gives null and so false, and so does a hit on another object, even a child of the
    /// tool.
    /// </summary>
    private static bool Grabs(ToolController tool, Vector2 world) => Physics2D.OverlapPoint(world)?.GameObject == tool.GameObject;

    // Pixels are in the rows (y down) of the sprite's whole picture.
    private static Vector2 WorldOf(ToolController tool, Sprite sprite, Vector2 pixel)
    {
        // Adding half a pixel aims at its centre, and the height flips y: in a picture 90 high,
        // pixel (0, 0) lies at (0.5, 89.5) from the bottom left.
        var local = (new Vector2(pixel.X + 0.5f, sprite.Frame.Height - pixel.Y - 0.5f) - sprite.PivotPixels) / sprite.PixelsPerUnit;
        return tool.Transform.TransformPoint(local);
    }

    private static List<Vector2> EdgePixels(Sprite sprite)
    {
        var rect = sprite.Frame;
        bool Opaque(int x, int y) => sprite.PixelAt(x, y).A / 255f > PolygonCollider2D.DefaultAlphaThreshold;
        var edge = new List<Vector2>();
        // A pixel is on the edge when one of its four direct neighbours is not opaque. PixelAt is
        // therefore also asked one pixel outside the frame.
        for (int y = 0; y < rect.Height; y++)
            for (int x = 0; x < rect.Width; x++)
                if (Opaque(x, y) && !(Opaque(x - 1, y) && Opaque(x + 1, y) && Opaque(x, y - 1) && Opaque(x, y + 1)))
                    edge.Add(new Vector2(x, y));
        return edge;
    }

    /// <summary>
    /// Needs a non-empty list, because MinBy and MaxBy throw on an empty one of a value type.
    /// Directions are in picture rows, so y -1 points up.
    /// </summary>
    private static IEnumerable<(Vector2 Pixel, Vector2 Away)> Extremes(List<Vector2> edge)
    {
        yield return (edge.MinBy(p => p.Y), new Vector2(0f, -1f));
        yield return (edge.MaxBy(p => p.Y), new Vector2(0f, 1f));
        yield return (edge.MinBy(p => p.X), new Vector2(-1f, 0f));
        yield return (edge.MaxBy(p => p.X), new Vector2(1f, 0f));
    }
}
