using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>An on-screen count of completed spots over all spots of a minigame ("3/5").</summary>
public sealed class InteractableTracker : Component
{
    /// <summary>Completions counted while shown.</summary>
    public int interactablesDone;

    /// <summary>The canvas on the same object, found at creation.</summary>
    public Canvas? trackerCanvas;

    /// <summary>The spots' completion channel.</summary>
    public SO_DefaultEventChannel? interactableEventChannel;

    /// <summary>The minigame whose spots are counted.</summary>
    public InteractablesMinigameController? minigameController;

    /// <summary>The count's text.</summary>
    public UiText? countText;

    /// <summary>Starts hidden.</summary>
    protected override void OnCreate()
    {
        interactablesDone = 0;
        trackerCanvas = GetComponent<Canvas>();
        HideTracker();
    }

    /// <summary>Shows no completion yet.</summary>
    protected override void OnStart() => SetText(0);

    /// <summary>Stops counting.</summary>
    protected override void OnDisable() => Unsubscribe();

    /// <summary>Shows the canvas and starts counting completions.</summary>
    public void ShowTracker()
    {
        if (trackerCanvas is not null) trackerCanvas.Enabled = true;
        if (interactableEventChannel is null) return;
        // A repeated show must not count each completion twice.
        interactableEventChannel.CompletedAction -= OnInteractableCompleted;
        interactableEventChannel.CompletedAction += OnInteractableCompleted;
    }

    /// <summary>Hides the canvas and stops counting.</summary>
    public void HideTracker()
    {
        if (trackerCanvas is not null) trackerCanvas.Enabled = false;
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (interactableEventChannel is not null) interactableEventChannel.CompletedAction -= OnInteractableCompleted;
    }

    private void OnInteractableCompleted(int _)
    {
        interactablesDone++;
        SetText(interactablesDone);
    }

    private void SetText(int done)
    {
        if (countText is not null) countText.Text = $"{done}/{minigameController?.TotalInteractableAmount ?? 0}";
    }
}
