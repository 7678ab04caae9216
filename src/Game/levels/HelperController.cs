using System.Numerics;
using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of a care minigame. After a spell without touches it points at the tool (until the
/// tool's first pick-up), then at one of the spots still to be done; a completed spot hides it.
/// It adapts to a child who struggles: every touch that ends without a spot done counts as a miss,
/// and from <see cref="missesBeforeAdapting"/> misses on the hand comes sooner (down to
/// <see cref="quickestWaitSeconds"/>) and points at the spot nearest to where the child last tried.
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

    /// <summary>Misses from which the hand adapts.</summary>
    public int missesBeforeAdapting = 3;

    /// <summary>The shortest wait before a hint, however many misses.</summary>
    public float quickestWaitSeconds = 1.5f;

    /// <summary>Touches that ended without a spot done since the last spot was done.</summary>
    public int misses;

    /// <summary>Where, in the world, the last miss ended; none before one (or without a camera).</summary>
    public Vector2? lastMiss;

    private RoutineHandle? helpRoutine;
    private int spotsAtPress = -1;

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

    /// <summary>Seconds before the next hint: shorter for every miss past <see cref="missesBeforeAdapting"/>.</summary>
    public float CurrentWaitSeconds =>
        misses < missesBeforeAdapting ? waitSecondsToHelp : Math.Max(quickestWaitSeconds, waitSecondsToHelp / (2 + misses - missesBeforeAdapting));

    /// <summary>A touch while no hint is shown restarts the idle wait; a touch that ends with no spot done is a miss.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerPressed) spotsAtPress = interactablesListEnabled.Length;
        if (Input.PointerReleased && spotsAtPress >= 0)
        {
            if (interactablesListEnabled.Length > 0 && interactablesListEnabled.Length >= spotsAtPress) CountMiss();
            spotsAtPress = -1;
        }
        if (Input.PointerHeld && !showingHelp) CheckHelper();
    }

    /// <summary>Replaces the spots still to be done; fewer than before means one was done, which clears the misses.</summary>
    public void UpdateInteractablesEnabled(Interactable[] interactablesList)
    {
        if (interactablesList.Length < interactablesListEnabled.Length)
        {
            misses = 0;
            lastMiss = null;
            spotsAtPress = -1;
        }
        interactablesListEnabled = interactablesList;
    }

    private void CountMiss()
    {
        misses++;
        lastMiss = Camera.Main?.ScreenToWorld(Input.PointerPosition);
        // The shorter wait starts now, not after the old one.
        if (!showingHelp) CheckHelper();
    }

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
        yield return Wait.Seconds(CurrentWaitSeconds);
        if (useOverTool && tool is not null && !toolUsedFirstTime)
        {
            yield return PointAtTool();
            yield return Wait.Seconds(CurrentWaitSeconds);
        }
        Show();
        if (interactablesListEnabled.Length > 0) Transform.Position = SpotToShow().Transform.Position;
    }

    // A struggling child is shown the spot nearest to where they tried; otherwise any spot still to do.
    private Interactable SpotToShow()
    {
        if (misses >= missesBeforeAdapting && lastMiss is Vector2 tried)
        {
            return interactablesListEnabled.MinBy(spot => Vector2.DistanceSquared(spot.Transform.Position, tried))!;
        }
        return interactablesListEnabled[Chance.Range(0, interactablesListEnabled.Length)];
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
