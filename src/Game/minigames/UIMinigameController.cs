using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The simplest minigame: a sliding canvas of controls plus presenters. It ends when one of its
/// controls calls <see cref="EndMinigame"/>.
/// </summary>
public sealed class UIMinigameController : Component, IMinigame
{
    /// <summary>The sliding canvas.</summary>
    public UIController? uiController;

    /// <summary>The level's minigame channel.</summary>
    public SO_DefaultEventChannel? miniGameChannel;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The line spoken at start.</summary>
    public EVoiceID voiceID = EVoiceID.None;

    /// <summary>The presenters among the active children, collected at creation.</summary>
    public ObjectPresenter[] presenters = [];

    /// <summary>The minigame has been started at least once.</summary>
    public bool started;

    /// <summary>Collects the presenters.</summary>
    protected override void OnCreate() => presenters = GetComponentsInChildren<ObjectPresenter>().ToArray();

    /// <summary>In a development build the S key restarts a minigame that has started (for testing).</summary>
    protected override void OnUpdate()
    {
        // Only then: a child's stray key during another minigame, or after the end, would run this one out of turn.
        if (started && Application.IsDevelopmentBuild && Input.GetKeyDown(Key.S)) StartMinigame();
    }

    /// <summary>Draws no sorted sprites of its own.</summary>
    public int SetRenderingOrder(int lastIndex) => 0;

    /// <summary>Brings in the presenters, speaks the line and slides the canvas in.</summary>
    public void StartMinigame()
    {
        started = true;
        foreach (var presenter in presenters) presenter.AppearObject(null);
        voiceChannel?.InvokeActionCompleted(voiceID);
        uiController?.ShowUI();
    }

    /// <summary>Nothing to hide.</summary>
    public void HideMinigame() { }

    /// <summary>Slides the canvas out and reports the minigame's end; the presenters stay.</summary>
    public void EndMinigame()
    {
        uiController?.HideUI();
        miniGameChannel?.InvokeActionCompleted(0);
    }
}
