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
        var table = LevelTable.Load();
        var levels = new TheoryData<string>();
        foreach (var id in Enum.GetValues<E_Level_ID>())
            if (table.Entry(id) is { } entry && entry.Minigames.Contains(DecorationMinigame.Name)) levels.Add(id.ToString());
        return levels;
    }

    [Fact]
    public void EveryWorldHasALevelThatEndsWithTheDecoration()
    {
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
        var entry = LevelTable.Load().Entry(Enum.Parse<E_Level_ID>(level))!;
        using var run = new CareLevelRun(entry.Minigames.Select(name => MinigameTemplates.Create(name)!).ToArray());
        var play = new DecorationRun(run);
        Assert.True(run.Host.StepUntil(() => Active(run) is not null, 15f));
        // While a care game waits for the child, the decoration's hand stays away.
        run.Host.StepSeconds(6f);
        Assert.False(play.Minigame!.GetComponentInChildren<DecorationHint>()!.hand!.GameObject.ActiveSelf);
        foreach (var name in entry.Minigames.Where(n => n != DecorationMinigame.Name)) PlayCareGame(run, name);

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

    // Plays every step of a care game (a game such as the bath has two, each its own minigame).
    private static void PlayCareGame(CareLevelRun run, string name)
    {
        int ends = run.MinigameEnds;
        for (int step = 0; step < 4 && run.MinigameEnds == ends; step++)
        {
            Assert.True(run.Host.StepUntil(() => Active(run) is not null, 15f), $"{name}: no step started");
            run.Host.StepSeconds(0.6f);
            var minigame = Active(run)!;
            PlayStep(run, minigame);
            Assert.True(run.Host.StepUntil(() => !minigame.isActive || run.MinigameEnds > ends, 6f), $"{minigame.GameObject.Name} did not finish");
            run.Host.StepSeconds(0.3f);
        }
        Assert.True(run.MinigameEnds > ends, $"{name} did not end");
    }

    private static InteractablesMinigameController? Active(CareLevelRun run) =>
        run.Host.Runtime.FindObjectsOfType<InteractablesMinigameController>().FirstOrDefault(m => m.isActive && m.interactables.Any(i => !i.done));

    private static void PlayStep(CareLevelRun run, InteractablesMinigameController minigame)
    {
        var host = run.Host;
        if (minigame.tool is HoleMaskTool flashlight)
        {
            foreach (var bug in minigame.interactables.ToList())
            {
                var lit = bug.GetComponent<BugInsideEarInteractableActions>()!;
                host.Press(run.ScreenOf(bug.Transform.Position));
                for (int i = 0; i < 200 && !(lit.isUnderFlashLight && Vector2.Distance(flashlight.Transform.Position, bug.Transform.Position) < 0.6f); i++)
                {
                    host.MovePointer(run.ScreenOf(bug.Transform.Position));
                    host.Step();
                }
                host.Release();
                host.Step();
                host.Tap(run.ScreenOf(bug.Transform.Position));
            }
            return;
        }
        var tool = (ToolController)minigame.tool!;
        var carry = minigame.GetComponentInChildren<DragDropToolBehaviour>(includeInactive: true);
        if (carry is not null && minigame.containers.Length > 0)
        {
            var into = minigame.containers[0].Transform.Position;
            foreach (var thing in minigame.interactables.Where(i => !i.done).OrderByDescending(t => t.Transform.Position.X).ToList())
            {
                host.Press(run.ScreenOf(tool.GetComponent<SpriteRenderer>()!.Bounds.Center));
                host.Step();
                run.MoveHeld(thing.Transform.Position);
                host.Step(2);
                run.MoveHeld(into, 0.5f);
                host.Step(2);
                host.Release();
                host.StepSeconds(0.7f);
            }
            return;
        }
        if (minigame.GameObject.Name == FliesMinigame.Name)
        {
            foreach (var fly in minigame.interactables.ToList())
            {
                host.Press(run.ScreenOf(fly.Transform.Position));
                host.Step(3);
                host.Release();
                host.StepSeconds(0.45f);
            }
            return;
        }
        // Rubbing and clicking tools: take the tool and hold its working end on every spot in turn.
        var spots = minigame.interactables.Where(i => !i.done).ToList();
        host.Press(run.ScreenOf(tool.GetComponent<SpriteRenderer>()!.Bounds.Center));
        host.Step();
        foreach (var spot in spots)
        {
            for (int i = 0; i < 6 && !spot.done; i++)
            {
                run.MoveWorkingEndTo(tool, spot.Transform.Position, 0.2f);
                host.StepSeconds(0.8f);
            }
            Assert.True(spot.done, $"{minigame.GameObject.Name}: {spot.GameObject.Name} was not done");
        }
        host.Release();
        host.Step();
    }
}
