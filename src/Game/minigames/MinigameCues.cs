using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// What a care minigame switches on, off and plays when it begins and when it ends: its props, the
/// dusk, the finale's sparkles and sounds. Pictures left on the horse can fade away a moment after
/// the end, so that nothing of a finished minigame hides a spot of the next one.
/// </summary>
public sealed class MinigameCues : Component
{
    /// <summary>The minigame whose beginning and end this follows.</summary>
    public InteractablesMinigameController? minigame;

    /// <summary>Switched on when the minigame begins.</summary>
    public List<GameObject> showOnBegin = new();

    /// <summary>Played when the minigame begins.</summary>
    public List<SimpleAudioClipLauncher> soundsOnBegin = new();

    /// <summary>Switched on when the minigame ends.</summary>
    public List<GameObject> showOnEnd = new();

    /// <summary>Switched off when the minigame ends.</summary>
    public List<GameObject> hideOnEnd = new();

    /// <summary>Played when the minigame ends.</summary>
    public List<SimpleAudioClipLauncher> soundsOnEnd = new();

    /// <summary>Faded out after the end, once the child has seen them.</summary>
    public List<SpriteRenderer> fadeAfterEnd = new();

    /// <summary>Seconds after the end before <see cref="fadeAfterEnd"/> starts fading.</summary>
    public float fadeDelay = 1.5f;

    /// <summary>Seconds the fade takes.</summary>
    public float fadeSeconds = 0.6f;

    /// <summary>Binds itself to the minigame's beginning and end.</summary>
    protected override void OnCreate()
    {
        minigame?.OnMiniGameBegin.AddListener(Begin);
        minigame?.OnMiniGameEnd.AddListener(End);
    }

    /// <summary>Shows the props and plays the sounds of the beginning.</summary>
    public void Begin()
    {
        foreach (var go in showOnBegin) go.SetActive(true);
        foreach (var sound in soundsOnBegin) sound.PlayAudioInteractable(false);
    }

    /// <summary>Hides and shows what the end changes, plays its sounds and starts the fade of what stays on the horse.</summary>
    public void End()
    {
        foreach (var go in hideOnEnd) go.SetActive(false);
        foreach (var go in showOnEnd) go.SetActive(true);
        foreach (var sound in soundsOnEnd) sound.PlayAudioInteractable(false);
        if (fadeAfterEnd.Count > 0 && GameObject.ActiveInHierarchy) StartRoutine(FadeAway());
    }

    private IEnumerator FadeAway()
    {
        yield return Wait.Seconds(fadeDelay);
        var from = fadeAfterEnd.Select(r => r.Color.A).ToArray();
        for (float t = 0f; t < fadeSeconds; t += Time.DeltaTime)
        {
            for (int i = 0; i < fadeAfterEnd.Count; i++) fadeAfterEnd[i].Color = fadeAfterEnd[i].Color.WithAlpha(from[i] * (1f - t / fadeSeconds));
            yield return null;
        }
        foreach (var renderer in fadeAfterEnd) renderer.Color = renderer.Color.WithAlpha(0f);
    }
}
