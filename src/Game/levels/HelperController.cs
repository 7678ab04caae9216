using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of a care minigame. After a spell without touches it points at the tool (until the
/// tool's first pick-up), then at one of the spots still to be done; a completed spot hides it.
/// </summary>
public sealed class HelperController : Component
{
    /// <summary>The animator parameter that shows (true) or hides (false) the hand.</summary>
    public const string showHelper = "ShowHelper";

    /// <summary>The hand's animator.</summary>
    public Animator? _animator;

    /// <summary>Seconds without a touch before a hint.</summary>
    public float waitSecondsToHelp = 5f;

    /// <summary>Point at the tool before its first pick-up.</summary>
    public bool useOverTool;

    /// <summary>The spots still to be done, kept up to date by the minigame.</summary>
    public Interactable[] interactablesListEnabled = [];

    /// <summary>The tool to point at.</summary>
    public Transform? tool;

    /// <summary>The hand is shown.</summary>
    public bool showingHelp;

    /// <summary>The tool has been picked up.</summary>
    public bool toolTrigger;

    /// <summary>The tool has been picked up at least once.</summary>
    public bool toolUsedFirstTime;

    private RoutineHandle? helpRoutine;

    /// <summary>The tool to point at.</summary>
    public Transform? Tool
    {
        get => tool;
        set => tool = value;
    }

    /// <summary>Whether the tool has been picked up.</summary>
    public bool ToolTrigger
    {
        get => toolTrigger;
        set => toolTrigger = value;
    }

    /// <summary>Begins the first idle wait.</summary>
    protected override void OnStart() => CheckHelper();

    /// <summary>A touch while no hint is shown restarts the idle wait.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerHeld && !showingHelp) CheckHelper();
    }

    /// <summary>Replaces the spots still to be done.</summary>
    public void UpdateInteractablesEnabled(Interactable[] interactablesList) => interactablesListEnabled = interactablesList;

    /// <summary>Called by the tool when it is picked up; from then on the hand no longer points at it.</summary>
    public void ToolActived()
    {
        toolTrigger = true;
        toolUsedFirstTime = true;
    }

    /// <summary>Hides the hand if it is shown.</summary>
    public void StopHelper()
    {
        if (!showingHelp) return;
        _animator?.SetBool(showHelper, false);
        showingHelp = false;
    }

    private void CheckHelper()
    {
        StopHelper();
        StopRoutine(helpRoutine);
        helpRoutine = StartRoutine(WaitAndShowHelper());
    }

    private IEnumerator WaitAndShowHelper()
    {
        yield return Wait.Seconds(waitSecondsToHelp);
        if (useOverTool && tool is not null && !toolUsedFirstTime)
        {
            yield return PointAtTool();
            yield return Wait.Seconds(waitSecondsToHelp);
        }
        Show();
        if (interactablesListEnabled.Length > 0)
            Transform.Position = interactablesListEnabled[Chance.Range(0, interactablesListEnabled.Length)].Transform.Position;
    }

    private IEnumerator PointAtTool()
    {
        Show();
        Transform.Position = tool!.Position;
        while (true)
        {
            if (toolTrigger)
            {
                StopHelper();
                yield break;
            }
            yield return null;
        }
    }

    private void Show()
    {
        _animator?.SetBool(showHelper, true);
        showingHelp = true;
    }
}
