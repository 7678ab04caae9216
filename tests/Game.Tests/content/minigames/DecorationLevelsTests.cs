using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// Every authored level that ends with the decoration is played to its end with the pointer alone:
/// each care game with its tool as a child would, then the horse is dressed and the end button tapped.
/// </summary>
public class DecorationLevelsTests
{
    public static TheoryData<string> DecorationLevels()
    {
        var table = AuthoredLevelTable.Load();
        var levels = new TheoryData<string>();
        foreach (var id in Enum.GetValues<E_Level_ID>())
            if (table.Entry(id) is { } entry && entry.Minigames.Contains(DecorationMinigame.Name)) levels.Add(id.ToString());
        return levels;
    }

    [Fact]
    public void EveryWorldHasALevelThatEndsWithTheDecoration()
    {
        // A fresh runtime reads the game's own data folder, whatever an earlier test left current.
        using var host = new HeadlessHost();
        var table = LevelTable.Load();
        var worlds = Enum.GetValues<E_Level_ID>()
            .Where(id => table.Entry(id) is { } e && e.Minigames.Count > 0 && e.Minigames[^1] == DecorationMinigame.Name)
            .Select(id => id.World()).Distinct();
        Assert.Equal(Enumerable.Range(0, SaveGameManager.PLAYABLE_WORLDS), worlds.Order());
    }

    [Theory]
    [MemberData(nameof(DecorationLevels))]
    public void TheLevelCanBePlayedToItsEndByTouchAlone(string level)
    {
        LevelEntry? found;
        using (new HeadlessHost()) found = LevelTable.Load().Entry(Enum.Parse<E_Level_ID>(level));
        var entry = found!;
        using var run = new CareLevelRun(entry.Minigames.Select(name => MinigameTemplates.Create(name)!).ToArray());
        var play = new DecorationRun(run);
        Assert.True(run.Host.StepUntil(() => run.Host.Runtime.FindObjectsOfType<InteractablesMinigameController>().Any(m => m.isActive && m.interactables.Any(i => !i.done)), 15f));
        // While a care game waits for the child, the decoration's hand stays away.
        run.Host.StepSeconds(6f);
        Assert.False(play.Minigame!.GetComponentInChildren<DecorationHint>()!.hand!.GameObject.ActiveSelf);
        foreach (var name in entry.Minigames.Where(n => n != DecorationMinigame.Name)) run.PlayCareGame(name);

        play.WaitForStart();
        play.OpenCategory(HorseItemsType.collars);
        play.DragItemOnto(0, play.Slot(HorseItemsType.collars));
        play.Lift();
        Assert.True(play.EndButton.ActiveSelf, $"{level}: the collar was not put on");
        run.Host.Tap(DecorationRun.ScreenCentre(play.EndButton.RectTransform!));
        run.WaitForLevelEnd();
        Assert.Equal(entry.Minigames.Count, run.MinigameEnds);
        Assert.Equal(1, run.LevelEnds);
    }
}
