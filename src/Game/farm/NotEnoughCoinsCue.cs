using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The store's friendly "not enough coins" cue: the coin balance wiggles and blushes and a soft
/// sound plays, so a child who cannot read sees that the coins are too few.
/// </summary>
public sealed class NotEnoughCoinsCue : Component
{
    /// <summary>Raised with 0 when a price is not covered.</summary>
    public SO_DefaultEventChannel? shopPopupChannel;

    /// <summary>The coin balance that wiggles.</summary>
    public RectTransform? coins;

    /// <summary>The balance's text, tinted while the cue plays.</summary>
    public UiText? coinsText;

    /// <summary>The balance's usual colour.</summary>
    public Color normalColor = Color.FromHex("#4a2f27");

    /// <summary>The blush of the cue.</summary>
    public Color cueColor = Color.FromHex("#e0503f");

    /// <summary>The soft refusal sound.</summary>
    public SimpleAudioClipLauncher? audioRefuse;

    /// <summary>How many times the cue has played in this scene.</summary>
    public int TimesShown { get; private set; }

    /// <summary>Listens to the shop cue.</summary>
    protected override void OnEnable()
    {
        if (shopPopupChannel is not null) shopPopupChannel.CompletedAction += Play;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (shopPopupChannel is not null) shopPopupChannel.CompletedAction -= Play;
    }

    /// <summary>Wiggles and blushes the balance.</summary>
    public void Play(int id)
    {
        TimesShown++;
        audioRefuse?.PlayAudioInteractable(false);
        if (coins is not null)
        {
            Tweens.Kill(coins);
            coins.LocalRotation = 0f;
            coins.LocalScale = Vector2.One;
            Tweens.Sequence()
                .Append(coins.TweenLocalRotation(8f, 0.08f)).Append(coins.TweenLocalRotation(-8f, 0.16f))
                .Append(coins.TweenLocalRotation(6f, 0.14f)).Append(coins.TweenLocalRotation(0f, 0.1f))
                .Join(coins.TweenScale(1.15f, 0.1f)).Append(coins.TweenScale(1f, 0.2f));
        }
        if (coinsText is not null)
        {
            Tweens.Kill(coinsText);
            coinsText.Color = cueColor;
            coinsText.TweenColor(normalColor, 0.9f);
        }
    }
}
