using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// Every authored level played to its end with the pointer alone, in windows of the narrowest, the
/// usual and the widest shape: the camera keeps every spot and tool within reach at each. Care levels
/// are played game by game, the decoration by dressing the horse, creative levels by picking,
/// tracing and painting.
/// </summary>
public class EveryLevelTests
{
    public static TheoryData<string, int, int> LevelsAndWindows()
    {
        var table = AuthoredLevelTable.Load();
        var cases = new TheoryData<string, int, int>();
        foreach (var id in Enum.GetValues<E_Level_ID>())
        {
            // The levels that dress the fairy are played through in CreativeLevelTests, at the same window shapes.
            if (table.Entry(id) is not { } entry || entry.Minigames.Count == 0 || entry.Minigames.Contains(PaintMinigameTemplate.Name)) continue;
            foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2520, 1080) }) cases.Add(id.ToString(), width, height);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void TheLevelIsFinishedByTouchAlone(string level, int width, int height)
    {
        var entry = AuthoredLevelTable.Load().Entry(Enum.Parse<E_Level_ID>(level))!;
        if (entry.Minigames.Contains(PaintMinigameTemplate.Name))
        {
            PlayCreativeLevel(Enum.Parse<E_Level_ID>(level), width, height);
            return;
        }
        using var run = new CareLevelRun(width, height, entry.Minigames.Select(name => MinigameTemplates.Create(name)!).ToArray());
        foreach (var name in entry.Minigames)
        {
            if (name != DecorationMinigame.Name)
            {
                run.PlayCareGame(name);
                continue;
            }
            var dress = new DecorationRun(run);
            dress.WaitForStart();
            dress.OpenCategory(HorseItemsType.collars);
            dress.DragItemOnto(0, dress.Slot(HorseItemsType.collars));
            dress.Lift();
            Assert.True(dress.EndButton.ActiveSelf, $"{level}: the collar was not put on");
            run.Host.Tap(DecorationRun.ScreenCentre(dress.EndButton.RectTransform!));
        }
        run.WaitForLevelEnd();
        Assert.Equal(entry.Minigames.Count, run.MinigameEnds);
        Assert.Equal(1, run.LevelEnds);
    }

    // A creative level: pick the last piece, trace its figure, paint and finish.
    private static void PlayCreativeLevel(E_Level_ID level, int width, int height)
    {
        using var run = new CreativeLevelRun(level, width, height);
        var selector = run.Find<SelectorMinigame>();
        var kind = SelectorMinigameTemplate.Names.Single(n => n.Value == selector.GameObject.Name).Key;
        run.PickPiece(DressContent.Of(run.Host.Runtime).Catalogue(kind).outfits[^1].id);
        run.TraceFigure(run.Find<WaypointMinigame>());
        run.PaintAndFinish(run.Find<PaintMinigame>());
        run.WaitForLevelEnd();
        Assert.Equal(3, run.MinigameEnds);
    }
}
