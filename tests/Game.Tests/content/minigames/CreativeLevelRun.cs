using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// The real level scene on a headless host playing one authored level made of the outfit selector,
/// tracing and painting, with helpers that play them as a child would: tap the start button and a
/// piece, drag the pencil or scissors from dot to dot, paint with a finger and tap the tick.
/// </summary>
internal sealed class CreativeLevelRun : IDisposable
{
    public CreativeLevelRun(E_Level_ID level, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(frameTime: 0.02f, width: width, height: height);
        Host.Runtime.MakeCurrent();
        GameScenes.Register(Host.Runtime);
        Assets = LevelAssets.Of(Host.Runtime);
        Assets.MinigameChannel.CompletedAction += _ => MinigameEnds++;
        Assert.True(Assets.SelectLevel(level));
        Host.LoadScene(GameScenes.Level);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public LevelAssets Assets { get; }
    public int MinigameEnds { get; private set; }
    public LevelCompletePanel Panel => Host.Runtime.FindObjectOfType<LevelCompletePanel>()!;
    public FairyState Fairy => Host.Runtime.FindObjectOfType<FairyState>()!;

    /// <summary>The level's component of the type, once the level has created its minigames.</summary>
    public T Find<T>() where T : class
    {
        Assert.True(Host.StepUntil(() => Host.Runtime.FindObjectOfType<T>() is not null, 15f), $"no {typeof(T).Name} was created");
        return Host.Runtime.FindObjectOfType<T>()!;
    }

    public static Vector2 Centre(GameObject ui) => ui.RectTransform!.ScreenRect.Center;

    /// <summary>Waits for the start button, taps it, waits for the panel and taps the piece with the id.</summary>
    public void PickPiece(string id)
    {
        var start = Host.Runtime.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "StartButton");
        Assert.True(Host.StepUntil(() => Centre(start.GameObject).X > 0f && Settled(start.GameObject), 20f), "the start button did not come in");
        Host.Tap(Centre(start.GameObject));
        var piece = Host.Runtime.FindObjectsOfType<Button>().First(b => b.GameObject.Name == id);
        Assert.True(Host.StepUntil(() => Centre(piece.GameObject).X > 0f && Settled(piece.GameObject), 5f), "the pieces did not come in");
        Host.Tap(Centre(piece.GameObject));
        Host.Step();
    }

    /// <summary>Waits for the board, then drags the tool from showing dot to showing dot without letting go.</summary>
    public void TraceFigure(WaypointMinigame tracing)
    {
        Assert.True(Host.StepUntil(() => tracing.waypoints.Length > 0 && Settled(tracing.panelController!.itemPanel!.GameObject), 5f), "the board did not come in");
        var tool = tracing.GetComponentInChildren<UIToolController>()!;
        Host.Press(Centre(tool.GameObject));
        Host.Step();
        // Two dots close together may both be reached in one move; the next target is always the showing one.
        for (int moves = 0; moves < tracing.waypoints.Length; moves++)
        {
            var showing = tracing.waypoints.FirstOrDefault(w => w.GameObject.ActiveSelf);
            if (showing is null) break;
            MoveHeld(Centre(showing.GameObject), 0.2f);
            Host.Step(2);
        }
        Assert.DoesNotContain(tracing.waypoints, w => w.GameObject.ActiveSelf);
        Host.Release();
        Host.Step();
    }

    /// <summary>Moves the held pointer to a screen point over the given seconds, one step per frame.</summary>
    public void MoveHeld(Vector2 target, float seconds)
    {
        var from = Host.Pointer;
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, target, i / (float)frames));
            Host.Step();
        }
    }

    /// <summary>Waits for the easel, paints a stroke across the canvas centre and taps the tick.</summary>
    public Drawable PaintAndFinish(PaintMinigame paint)
    {
        var easel = paint.currentDrawable!.Transform.Parent!;
        Assert.True(Host.StepUntil(() => Settled(easel) && paint.currentDrawable.GameObject.ActiveSelf, 5f), "the easel did not come in");
        var camera = Camera.Main!;
        var centre = paint.currentDrawable.Transform.Position;
        Host.Press(camera.WorldToScreen(centre + new Vector2(-0.8f, 0f)));
        Host.Step();
        MoveHeld(camera.WorldToScreen(centre + new Vector2(0.8f, 0.2f)), 0.3f);
        Host.Release();
        Host.Step();
        var done = Host.Runtime.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "DoneButton");
        Host.Tap(Centre(done.GameObject));
        Host.Step();
        return paint.currentDrawable;
    }

    public void WaitForLevelEnd() => Assert.True(Host.StepUntil(() => Panel.panel!.ActiveSelf, 20f), "the level did not end");

    private readonly Dictionary<object, Vector2> lastPlace = new();

    // True once the thing has stopped moving between two calls a frame apart.
    private bool Settled(GameObject ui) => Settled(ui.RectTransform!.ScreenRect.Center, ui);

    private bool Settled(Transform world) => Settled(world.Position, world);

    private bool Settled(Vector2 now, object key)
    {
        bool still = lastPlace.TryGetValue(key, out var before) && Vector2.Distance(before, now) < 0.01f;
        lastPlace[key] = now;
        return still;
    }

    public void Dispose() => Host.Dispose();
}
