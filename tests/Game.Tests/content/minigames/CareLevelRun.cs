using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// The real level scene on a headless host (50 fps, so each frame has one physics step), playing a
/// level made of the given care minigame templates, with helpers that play a tool as a child would:
/// press on it, drag it to a spot, hold it there or tap.
/// </summary>
internal sealed class CareLevelRun : IDisposable
{
    public CareLevelRun(params ObjectTemplate[] minigames) : this(1280, 720, minigames)
    {
    }

    /// <summary>The same in a window of <paramref name="width"/>×<paramref name="height"/> pixels.</summary>
    public CareLevelRun(int width, int height, params ObjectTemplate[] minigames)
    {
        Host = new HeadlessHost(frameTime: 0.02f, width: width, height: height);
        Host.Runtime.MakeCurrent();
        GameScenes.Register(Host.Runtime);
        Assets = LevelAssets.Of(Host.Runtime);
        Assets.MinigameChannel.CompletedAction += _ => MinigameEnds++;
        Assets.LevelChannel.CompletedAction += _ => LevelEnds++;
        Assets.LevelData.currentLevelData = new SO_LevelMinigamesData
        {
            name = "CareTestLevel",
            levelID = E_Level_ID.Level1,
            scenario = Scenery.Template(0),
            listMinigames = minigames,
        };
        Host.LoadScene(GameScenes.Level);
        Host.Step();
    }

    /// <summary>The care games of the minigame table: a spot to care for and a tool each (the creative games have neither).</summary>
    public static IEnumerable<string> CareGames =>
        [WoundsMinigame.Name, FliesMinigame.Name, SpikesMinigame.Name, BubblesMinigame.Name, HoovesMinigame.Name,
         PerfumeMinigame.Name, SpidersMinigame.Name, EarBugMinigame.Name, DropsMinigame.Name];

    public HeadlessHost Host { get; }
    public LevelAssets Assets { get; }
    public int MinigameEnds { get; private set; }
    public int LevelEnds { get; private set; }
    public Camera Camera => Camera.Main!;
    public LevelCompletePanel Panel => Host.Runtime.FindObjectOfType<LevelCompletePanel>()!;

    /// <summary>The level's minigame of the given template name, once created.</summary>
    public InteractablesMinigameController? Minigame(string name) =>
        Host.Runtime.FindObjectsOfType<InteractablesMinigameController>().FirstOrDefault(m => m.GameObject.Name == name);

    /// <summary>Runs until the named minigame (or step) is active and its spots are switched on.</summary>
    public InteractablesMinigameController WaitForStart(string name)
    {
        Assert.True(Host.StepUntil(() => Minigame(name) is { isActive: true }, 15f), $"{name} did not start");
        Host.StepSeconds(0.6f);
        return Minigame(name)!;
    }

    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>Presses on the tool and drags it until its working end is over <paramref name="spot"/>, keeping the pointer down.</summary>
    public void GrabToolOnto(ToolController tool, Vector2 spot)
    {
        var grip = tool.Transform.Position;
        Host.Press(ScreenOf(grip));
        Host.Step();
        MoveWorkingEndTo(tool, spot);
    }

    /// <summary>Moves the held pointer so that the tool's working end goes to <paramref name="spot"/>.</summary>
    public void MoveWorkingEndTo(ToolController tool, Vector2 spot, float seconds = 0.3f)
    {
        var offset = tool.interactivePart!.Transform.Position - tool.Transform.Position;
        MoveHeld(spot - offset, seconds);
    }

    /// <summary>Moves the held pointer to a world point over the given seconds, one step per frame.</summary>
    public void MoveHeld(Vector2 to, float seconds = 0.25f)
    {
        var from = Host.Pointer;
        var target = ScreenOf(to);
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, target, i / (float)frames));
            Host.Step();
        }
    }

    /// <summary>Runs until the level has ended and shows its completion panel.</summary>
    public void WaitForLevelEnd() => Assert.True(Host.StepUntil(() => Panel.panel!.ActiveSelf, 15f), "the level did not end");

    /// <summary>Every spot of a minigame in list order, as world positions read now.</summary>
    public static Vector2[] SpotsOf(InteractablesMinigameController minigame) =>
        minigame.interactables.Select(i => i.Transform.Position).ToArray();

    /// <summary>
    /// Walks through every step of the level: as each minigame (or inner step) is running with its
    /// tools settled, calls <paramref name="atStep"/>, then completes its spots outright.
    /// Returns how many steps were seen.
    /// </summary>
    public int VisitEveryStep(Action<InteractablesMinigameController> atStep)
    {
        int steps = 0;
        while (LevelEnds == 0)
        {
            Assert.True(Host.StepUntil(() => Running().Any() || LevelEnds > 0, 15f), $"the level stalled after {steps} steps, {MinigameEnds} minigames ended");
            if (LevelEnds > 0) break;
            Host.StepSeconds(1.5f);
            foreach (var minigame in Running().ToList())
            {
                steps++;
                atStep(minigame);
                foreach (var spot in minigame.interactables.Where(s => !s.done).ToList()) spot.InteractableCompleted();
                Host.Step();
            }
        }
        return steps;
    }

    private IEnumerable<InteractablesMinigameController> Running() =>
        Host.Runtime.FindObjectsOfType<InteractablesMinigameController>().Where(m => m.isActive && m.interactables.Any(s => !s.done));

    public void Dispose() => Host.Dispose();
}
