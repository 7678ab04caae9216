using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The popup that cheers the end of a level with a big star and confetti; its button leads to the reward.</summary>
public sealed class PopupCompleteController : PopupController
{
    /// <summary>The confetti.</summary>
    public UiParticles? particles;

    /// <summary>Confetti thrown at once when the popup shows.</summary>
    public int burstCount = 40;

    /// <summary>The button that goes on to the reward.</summary>
    public Button? nextButton;

    /// <summary>The reward popup's channel; without one the button returns to the map.</summary>
    public SO_DefaultEventChannel? rewardPopUpChannel;

    /// <summary>Listens to the button.</summary>
    protected override void OnStart() => nextButton?.OnClick.AddListener(Continue);

    /// <summary>Throws the confetti.</summary>
    public void PlayParticles()
    {
        if (particles is null) return;
        particles.Burst(burstCount);
        particles.Play();
    }

    /// <summary>Opens the map.</summary>
    public void LoadMainScene() => GameObject.Runtime.Scenes.LoadScene("SC_MainMenu");

    /// <summary>Hides this popup and opens the reward popup.</summary>
    public void Continue()
    {
        if (rewardPopUpChannel?.CompletedAction is null)
        {
            LoadMainScene();
            return;
        }
        HidePopup();
        particles?.Stop();
        rewardPopUpChannel.InvokeActionCompleted(0);
    }
}
