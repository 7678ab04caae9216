using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The minigame's "say it again" button: a child who missed or forgot the spoken instruction taps it
/// and hears the minigame's last voice lines once more. Hidden until a minigame has spoken.
/// </summary>
public sealed class ReplayVoiceButton : Component
{
    /// <summary>The voice channel the minigames speak on.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The button.</summary>
    public Button? button;

    /// <summary>What shows and hides.</summary>
    public GameObject? face;

    /// <summary>Lines spoken before this scene (the map's) are not the minigame's to repeat.</summary>
    protected override void OnCreate() => voiceChannel?.ForgetLastRequest();

    /// <summary>Binds the button.</summary>
    protected override void OnStart() => button?.OnClick.AddListener(Replay);

    /// <summary>Shows the button once there is something to say again.</summary>
    protected override void OnUpdate()
    {
        bool spoken = voiceChannel is { LastRequest.Length: > 0 };
        if (face is not null && face.ActiveSelf != spoken) face.SetActive(spoken);
    }

    /// <summary>Says the last lines again.</summary>
    public void Replay() => voiceChannel?.Replay();
}
