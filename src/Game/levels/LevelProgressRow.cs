using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The level's progress: a row of small pictures, one per minigame of the level in play order, faint
/// until their minigame is done; each finished minigame fills the next one with a little pop and a tick.
/// </summary>
public sealed class LevelProgressRow : Component
{
    /// <summary>How see-through a picture is while its minigame is still to come.</summary>
    public const float PendingAlpha = 0.4f;

    /// <summary>The level's minigame channel: one completion per finished minigame.</summary>
    public SO_DefaultEventChannel? minigameChannel;

    /// <summary>Each minigame's badge, in play order.</summary>
    public List<Image> badges = new();

    /// <summary>Each minigame's picture on its badge.</summary>
    public List<Image> icons = new();

    /// <summary>Each minigame's tick, shown once it is done.</summary>
    public List<GameObject> ticks = new();

    /// <summary>How many minigames are done.</summary>
    public int doneCount;

    /// <summary>Starts with every picture faint.</summary>
    protected override void OnCreate()
    {
        for (int i = 0; i < icons.Count; i++) Show(i, done: false);
    }

    /// <summary>Listens for finished minigames.</summary>
    protected override void OnEnable()
    {
        if (minigameChannel is not null) minigameChannel.CompletedAction += OnMinigameDone;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (minigameChannel is not null) minigameChannel.CompletedAction -= OnMinigameDone;
    }

    private void OnMinigameDone(int _)
    {
        if (doneCount >= icons.Count) return;
        int index = doneCount++;
        Log.Info($"Minigame {index + 1} of {icons.Count} done");
        Show(index, done: true);
        StartRoutine(Pop(badges[index].Transform));
    }

    private void Show(int index, bool done)
    {
        badges[index].Color = Color.White.WithAlpha(done ? 1f : PendingAlpha);
        icons[index].Color = Color.White.WithAlpha(done ? 1f : PendingAlpha);
        ticks[index].SetActive(done);
    }

    private static IEnumerator Pop(Transform badge)
    {
        const float seconds = 0.35f;
        for (float t = 0f; t < seconds; t += Time.DeltaTime)
        {
            float grow = 1f + 0.35f * MathF.Sin(MathF.PI * t / seconds);
            badge.LocalScale = new Vector2(grow, grow);
            yield return null;
        }
        badge.LocalScale = Vector2.One;
    }
}
