/*
 * Plays the levels that contain painting through picking a piece, tracing it and painting it, and
 * checks that the picked piece decides what the later steps use. CreativeLevelRun loads the level
 * and makes the gestures, and its MinigameEnds grows by one with each step. PickPiece, TraceFigure
 * and PaintAndFinish must be called in that order, as the later ones wait for a board or easel to
 * come in. The second test leaves the pointer idle between steps and follows the hint hand.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CreativeLevelTests
{
    /// <summary>
    /// Pairs each authored level that has painting with three window shapes, 4:3, 16:9 and 21:9, so
    /// two such levels would give six cases. Level ids without an entry in the table are skipped.
    /// </summary>
    public static TheoryData<E_Level_ID, int, int> CreativeLevels()
    {
        var table = AuthoredLevelTable.Load();
        var data = new TheoryData<E_Level_ID, int, int>();
        foreach (var id in Enum.GetValues<E_Level_ID>())
        {
            if (table.Entry(id) is not { } entry || !entry.Minigames.Contains(PaintMinigameTemplate.Name)) continue;
            foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2520, 1080) }) data.Add(id, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CreativeLevels))]
    public void EveryCreativeLevelIsPlayedToTheEndByPickingTracingAndPainting(E_Level_ID level, int width, int height)
    {
        using var run = new CreativeLevelRun(level, width, height);
        var selector = run.Find<SelectorMinigame>();
        // The selector object carries its template's name, so the outfit type is found by
        // searching the name table backwards. Single throws if no entry or more than one matches.
        var kind = SelectorMinigameTemplate.Names.Single(n => n.Value == selector.GameObject.Name).Key;
        var catalogue = DressContent.Of(run.Host.Runtime).Catalogue(kind);
        // Taking the last piece exposes code that falls back to the first, wherever the catalogue
        // holds more than one.
        var piece = catalogue.outfits[^1];

        run.PickPiece(piece.id);
        Assert.Equal(1, run.MinigameEnds);
        var slot = kind switch { EOutfitType.Top => run.Fairy.topTransform!, EOutfitType.Bottom => run.Fairy.bottomTransform!, _ => run.Fairy.complementTransform! };
        Assert.Same(piece.maskSprite, slot.GameObject.GetComponent<SpriteMask>()!.Sprite);
        var tracing = run.Find<WaypointMinigame>();
        Assert.Same(tracing.cutMode ? piece.waypointMinigameCut : piece.waypointMinigameDraw, tracing.waypointMinigameInfo);
        var paint = run.Find<PaintMinigame>();
        Assert.Same(piece.maskSprite, paint.mask!.Sprite);
        Assert.Same(catalogue.paintTexture, paint.paintSprite!.Sprite);

        run.TraceFigure(tracing);
        Assert.Equal(2, run.MinigameEnds);
        Assert.All(tracing.drawpoints.Where(d => d.isHide), d => Assert.True(d.GameObject.ActiveSelf));

        var canvas = run.PaintAndFinish(paint);
        Assert.Equal(3, run.MinigameEnds);
        var pen = DressContent.Of(run.Host.Runtime).PaintSettings.penColor.ToColor32();
        // The stroke climbs 0.2 units from left to right and so passes 0.1 above the centre. The
        // centre pixel has the pen colour because the stroke is wide enough to cover that gap.
        Assert.Equal(pen, canvas.PixelAt(canvas.Width / 2, canvas.Height / 2));
        // The restart key is for development builds: a child's stray S does not bring the easel back.
        run.Host.PressKey(Key.S);
        Assert.False(canvas.GameObject.ActiveSelf);
        run.WaitForLevelEnd();
        // Warnings and errors fail the test unless their message mentions sound.
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("sound", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void WhenTheChildWaitsTheHandPointsAtTheStartButtonThenAtTheToolsNextDotThenFromTheColoursToTheCanvas()
    {
        using var run = new CreativeLevelRun(E_Level_ID.Level3);
        var selectorHint = run.Find<SelectorHint>();
        var start = selectorHint.panelController!.buttonStart!;
        Assert.True(run.Host.StepUntil(() => selectorHint.Showing, 20f), "no hint while the start button waits");
        Assert.True(Vector2.Distance(start.Position, selectorHint.hand!.Transform.Position) < 1f);

        // This relies on Level3 offering tops: PickPiece looks for a button named after the id and
        // throws if there is none.
        var piece = DressContent.Of(run.Host.Runtime).Tops.outfits[0].id;
        run.PickPiece(piece);
        Assert.False(selectorHint.Showing);

        var hint = run.Find<TracingHint>();
        var tracing = run.Find<WaypointMinigame>();
        Assert.True(run.Host.StepUntil(() => hint.Showing, 10f), "no hint while the pencil waits");
        var tool = hint.tool!.Position;
        var dot = tracing.waypoints[0].Transform.Position;
        run.Host.StepSeconds(0.7f);
        var hand = hint.hand!.Transform.Position;
        // The hand is caught on its way: it has left the tool by more than 10 units and is closer
        // to the dot than the tool is.
        Assert.True(Vector2.Distance(tool, hand) > 10f && Vector2.Distance(dot, hand) < Vector2.Distance(dot, tool), $"the hand at {hand} is not on its way from {tool} to {dot}");
        run.Host.Press(CreativeLevelRun.Centre(hint.tool.GameObject));
        run.Host.Step();
        Assert.False(hint.Showing);
        // The pointer is let go because TraceFigure begins with a press of its own.
        run.Host.Release();

        run.TraceFigure(tracing);
        var paintHint = run.Find<PaintHint>();
        Assert.True(run.Host.StepUntil(() => paintHint.Showing, 10f), "no hint while the canvas waits");
        var button = paintHint.colorButton!.Position;
        run.Host.StepSeconds(1.5f);
        Assert.True(Vector2.Distance(button, paintHint.hand!.Transform.Position) > 100f, "the hand does not leave the colours for the canvas");
    }
}
