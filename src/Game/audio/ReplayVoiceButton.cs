using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The minigame's "say it again" button: a child who missed or forgot the spoken instruction taps it
/// and hears the minigame's last voice lines once more. Hidden until a minigame has spoken. It lets
/// taps through to the play area beneath it (spiders and bubbles wander into its corner), so it
/// watches the pointer itself instead of catching it.
/// </summary>
public sealed class ReplayVoiceButton : Component
{
    /// <summary>The voice channel the minigames speak on.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The button's picture, whose rectangle takes the tap.</summary>
    public Image? face;

    /// <summary>Lines spoken before this scene (the map's) are not the minigame's to repeat.</summary>
    protected override void OnCreate() => voiceChannel?.ForgetLastRequest();

    /// <summary>Shows the button once there is something to say again; a press on it says it.</summary>
    protected override void OnUpdate()
    {
        if (face is null) return;
        bool spoken = voiceChannel is { LastRequest.Length: > 0 };
        if (face.GameObject.ActiveSelf != spoken) face.GameObject.SetActive(spoken);
        if (spoken && Input.PointerPressed && face.RectTransform.ScreenRect.Contains(Input.PointerPosition)) Replay();
    }

    /// <summary>Says the last lines again.</summary>
    public void Replay() => voiceChannel?.Replay();
}
