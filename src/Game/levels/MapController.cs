using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The map's hub: greets the child with the map's voice line, shows the mini-event shortcut and switches mini events on.</summary>
public sealed class MapController : Component
{
    /// <summary>One mini-event button per world, in world order.</summary>
    public MiniEventButton[] miniEventButtons = [];

    /// <summary>The map's scroll view.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The shortcut to an active mini event.</summary>
    public MiniEventNavButton? miniEventNavButton;

    /// <summary>The scroll view's controller, taken when the map starts.</summary>
    public ScrollController? scrollController;

    /// <summary>Shows the shortcut when an event is on and speaks the map's line.</summary>
    protected override void OnStart()
    {
        scrollController = scrollRect?.GetComponent<ScrollController>();
        miniEventNavButton?.GameObject.SetActive(false);
        if (miniEventButtons.Any(b => b.Active)) ShowNavButton();
        voiceChannel?.InvokeActionCompleted(EVoiceID.L0M0);
    }

    /// <summary>Travels to the first active mini event's page.</summary>
    public void NavigateToMiniEventMap()
    {
        int index = Array.FindIndex(miniEventButtons, b => b.Active);
        if (index >= 0) scrollController?.NavigateToMap(index);
    }

    /// <summary>Switches on one event, chosen at random, among the completed worlds' events that are off.</summary>
    public void TriggerMiniEvent()
    {
        int count = Math.Min(SaveGameManager.Instance?.GetCompletedWorlds() ?? 0, miniEventButtons.Length);
        var off = miniEventButtons.Take(count).Where(b => !b.Active).ToArray();
        if (off.Length == 0) return;
        off[Chance.Range(0, off.Length)].ActivateButton();
        ShowNavButton();
    }

    /// <summary>Switches on every event.</summary>
    public void TriggerAllEvents()
    {
        foreach (var button in miniEventButtons) button.ActivateButton();
        ShowNavButton();
    }

    /// <summary>True while some event is off, so a further one can still appear.</summary>
    public bool GetMiniEventAvailable() => miniEventButtons.Any(b => !b.Active);

    /// <summary>Shows the shortcut to the active events.</summary>
    public void ShowNavButton() => miniEventNavButton?.GameObject.SetActive(true);
}
