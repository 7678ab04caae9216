using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The farm's main interface: it steps aside while a horse screen is open.</summary>
public sealed class WareHouseController : Component
{
    /// <summary>The interface's canvas group.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Opens and closes the horse screen.</summary>
    public SO_TamagotchiChannel? tamagotchiChannel;

    /// <summary>Takes its own canvas group.</summary>
    protected override void OnStart() => canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>Listens to the horse screen.</summary>
    protected override void OnEnable()
    {
        if (tamagotchiChannel is null) return;
        tamagotchiChannel.OnTamagotchiEnabled += OnTamagotchiEnabled;
        tamagotchiChannel.OnTamagotchiDisabled += OnTamagotchiDisabled;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (tamagotchiChannel is null) return;
        tamagotchiChannel.OnTamagotchiEnabled -= OnTamagotchiEnabled;
        tamagotchiChannel.OnTamagotchiDisabled -= OnTamagotchiDisabled;
    }

    /// <summary>The interface stops taking the pointer at once and fades out.</summary>
    public void OnTamagotchiEnabled(TamagotchiData tamagotchiData, int worldIndex) => Fade(0f, usable: false);

    /// <summary>The interface takes the pointer again at once and fades in.</summary>
    public void OnTamagotchiDisabled(int worldIndex) => Fade(1f, usable: true);

    private void Fade(float alpha, bool usable)
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup is null) return;
        canvasGroup.Interactable = usable;
        canvasGroup.BlocksRaycasts = usable;
        Tweens.Kill(canvasGroup);
        canvasGroup.TweenAlpha(alpha, tamagotchiChannel?.transitionDuration ?? 0f);
    }
}
