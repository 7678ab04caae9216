using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// Every authored level played to its end with the pointer alone, in windows of the narrowest, the
/// usual and the widest shape: the camera keeps every spot and tool within reach at each.
/// </summary>
public class EveryLevelTests
{
    public static TheoryData<string, int, int> LevelsAndWindows()
    {
        var table = LevelTable.Load();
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
        var entry = LevelTable.Load().Entry(Enum.Parse<E_Level_ID>(level))!;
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
}
