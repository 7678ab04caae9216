using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A panel of the horse screen that fades in and out over one second.</summary>
public sealed class TamagotchiElementUI : Component
{
    /// <summary>Passed as the initial alpha, it keeps the current alpha.</summary>
    public const float nullInitialAlpha = -1f;

    /// <summary>The panel's own canvas group.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Whether the panel was last shown.</summary>
    public bool isShown;

    /// <summary>Whether the panel was last shown.</summary>
    public bool IsShown => isShown;

    /// <summary>Takes its own canvas group.</summary>
    protected override void OnCreate() => canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>Sets the alpha at once; the panel counts as shown only when fully opaque.</summary>
    public void SetAlpha(float alpha)
    {
        isShown = alpha == 1f;
        if (canvasGroup is null) return;
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = alpha;
    }

    /// <summary>Fades the panel in and makes it usable.</summary>
    public void ShowElement(float initialAlpha)
    {
        isShown = true;
        if (canvasGroup is null) return;
        Tweens.Kill(canvasGroup);
        if (initialAlpha != nullInitialAlpha) canvasGroup.Alpha = initialAlpha;
        canvasGroup.BlocksRaycasts = true;
        canvasGroup.Interactable = true;
        canvasGroup.TweenAlpha(1f, 1f);
    }

    /// <summary>Fades the panel out; it stops taking the pointer at once.</summary>
    public void HideElement(float initialAlpha)
    {
        isShown = false;
        if (canvasGroup is null) return;
        Tweens.Kill(canvasGroup);
        if (initialAlpha != nullInitialAlpha) canvasGroup.Alpha = initialAlpha;
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Interactable = false;
        canvasGroup.TweenAlpha(0f, 1f);
    }
}
