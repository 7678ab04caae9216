using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The button that takes the player to an active mini event; it greets with a sound, a bounce and sparkles.</summary>
public sealed class MiniEventNavButton : Component
{
    /// <summary>The sparkles round the button.</summary>
    public UiParticles? particles;

    /// <summary>The sound played when the button shows.</summary>
    public SimpleAudioClipLauncher? audioLauncher;

    /// <summary>Plays the sound, bounces in and starts the sparkles.</summary>
    protected override void OnEnable()
    {
        audioLauncher?.PlayAudioInteractable(false);
        Transform.LocalScale = new System.Numerics.Vector2(0.5f, 0.5f);
        Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        particles?.Play();
    }
}
