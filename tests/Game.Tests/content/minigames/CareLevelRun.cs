using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// The level scene playing a level made of the given minigame templates, on a headless host with
/// 0.02 s frames (one physics step each). It counts the raises of the level's minigame channel and
/// finds the level's completion panel.
/// </summary>
internal sealed class CareLevelRun : IDisposable
{
    public CareLevelRun(params ObjectTemplate[] minigames)
    {
        Host = new HeadlessHost(frameTime: 0.02f);
        Host.Runtime.AddSystem(new EventSystem());
        Host.Runtime.MakeCurrent();
        GameScenes.Register(Host.Runtime);
        var assets = LevelAssets.Of(Host.Runtime);
        assets.LevelData.currentLevelData!.listMinigames = minigames;
        assets.MinigameChannel.CompletedAction += _ => MinigameEnds++;
        Host.LoadScene(GameScenes.Level);
        Host.Step();
        Level = Host.Runtime.FindObjectOfType<LevelController>()!;
        Panel = Host.Runtime.FindObjectOfType<LevelCompletePanel>()!;
    }

    public HeadlessHost Host { get; }
    public LevelController Level { get; }
    public LevelCompletePanel Panel { get; }
    public int MinigameEnds { get; private set; }
    public Camera Camera => Camera.Main!;

    /// <summary>The first created minigame's controller, once the horse's intro has made them.</summary>
    public InteractablesMinigameController Minigame(int index = 0) => (InteractablesMinigameController)Level.minigames[index];

    /// <summary>Runs until the minigame has started and taken its spots and tool into play (its props slide in).</summary>
    public InteractablesMinigameController WaitForStart(int index = 0)
    {
        Assert.True(Host.StepUntil(() => Level.minigames.Length > index && Minigame(index).isActive, 10f), "the minigame never started");
        Host.StepSeconds(1f);
        return Minigame(index);
    }

    /// <summary>The window pixel of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>Moves the held pointer to a world point over the given seconds, one step per frame.</summary>
    public void MoveHeld(Vector2 to, float seconds = 0.2f)
    {
        var from = Host.Pointer;
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, ScreenOf(to), i / (float)frames));
            Host.Step();
        }
    }

    /// <summary>The level is over: its panel is up and it is recorded as played.</summary>
    public void AssertLevelOver()
    {
        Assert.True(Host.StepUntil(() => Panel.panel!.ActiveSelf, 10f), "the level never ended");
        Assert.True(SaveGameManager.Instance!.IsLevelChecked(0));
    }

    public void Dispose() => Host.Dispose();
}
