using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// The real level scene on a headless host, playing the first level made of the given minigame
/// templates; counts the raises of the shared minigame channel and drives the pointer in world units.
/// </summary>
internal sealed class MinigameLevelPlay : IDisposable
{
    public MinigameLevelPlay(params ObjectTemplate[] minigames)
    {
        Host.Runtime.AddSystem(new EventSystem());
        Host.Runtime.MakeCurrent();
        GameScenes.Register(Host.Runtime);
        var assets = LevelAssets.Of(Host.Runtime);
        assets.MinigameChannel.CompletedAction += _ => MinigameEnds++;
        Level = assets.Level(E_Level_ID.Level1)!;
        Level.listMinigames = minigames;
        assets.SelectLevel(E_Level_ID.Level1);
        Host.LoadScene(GameScenes.Level);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();
    public SO_LevelMinigamesData Level { get; }
    public int MinigameEnds { get; private set; }
    public LevelCompletePanel Panel => Host.Runtime.FindObjectOfType<LevelCompletePanel>()!;

    /// <summary>The level's minigame of a template name, once created.</summary>
    public InteractablesMinigameController? Minigame(string name) =>
        Host.Runtime.FindObjectsOfType<InteractablesMinigameController>().FirstOrDefault(m => m.Name == name);

    /// <summary>Runs until the named minigame has started, its spots are live and its props have slid in.</summary>
    public InteractablesMinigameController WaitForStart(string name)
    {
        Assert.True(Host.StepUntil(() => Minigame(name) is { isActive: true }, 15f), $"{name} did not start");
        Host.StepSeconds(0.6f);
        return Minigame(name)!;
    }

    /// <summary>The window pixel of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>Moves the held pointer to a world point over the given seconds, one step per frame.</summary>
    public void MoveHeld(Vector2 to, float seconds = 0.25f)
    {
        var from = Host.Pointer;
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, ScreenOf(to), i / (float)frames));
            Host.Step();
        }
    }

    /// <summary>Runs until the level has ended and shows its completion panel.</summary>
    public void WaitForLevelEnd() => Assert.True(Host.StepUntil(() => Panel.panel!.ActiveSelf, 15f), "the level did not end");

    public void Dispose() => Host.Dispose();
}
