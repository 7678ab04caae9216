using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A care minigame: a set of spots on the horse that the player completes with one tool. It counts
/// the completions and, a short delay after the last one, reports its end and tidies up.
/// </summary>
public sealed class InteractablesMinigameController : Component, IMinigame
{
    /// <summary>Seconds between the last completion and the end.</summary>
    public float endDelay = 0.5f;

    /// <summary>Faded in at the start and out at the end.</summary>
    public TransitionController? transitionController;

    /// <summary>Its direct children are the spots.</summary>
    public Transform? InteractablesParent;

    /// <summary>Spots are invisible until the minigame starts.</summary>
    public bool fadeInInteractables;

    /// <summary>The spots' completion channel.</summary>
    public SO_DefaultEventChannel? interactableChannel;

    /// <summary>The level's minigame channel.</summary>
    public SO_DefaultEventChannel? minigameChannel;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>Lines spoken when the minigame begins.</summary>
    public EVoiceID[] voiceIDs = [];

    /// <summary>Whether the hint hand is used.</summary>
    public bool useHelper = true;

    /// <summary>The hint hand.</summary>
    public HelperController? helper;

    /// <summary>Actions run when the minigame begins.</summary>
    public EventList OnMiniGameBegin = new();

    /// <summary>Actions run when the minigame ends.</summary>
    public EventList OnMiniGameEnd = new();

    /// <summary>The minigame's tool, found among the children at creation.</summary>
    public IToolController? tool;

    /// <summary>The spots, in child order (only those active at creation).</summary>
    public List<Interactable> interactables = new();

    /// <summary>Objects that slide in and out, found among the children.</summary>
    public ObjectPresenter[] presenters = [];

    /// <summary>Drop places, found among the children.</summary>
    public ContainerController[] containers = [];

    /// <summary>Spots not yet completed.</summary>
    public int interactableAmount;

    /// <summary>True between the start and the end.</summary>
    public bool isActive;

    /// <summary>Spots not yet completed.</summary>
    public int InteractableAmount
    {
        get => interactableAmount;
        set => interactableAmount = value;
    }

    /// <summary>The number of spots the minigame counts.</summary>
    public int TotalInteractableAmount => interactables.Count;

    /// <summary>Finds the tool, presenters and containers, hands the tool to the hint hand and lists the spots.</summary>
    protected override void OnCreate()
    {
        presenters = GetComponentsInChildren<ObjectPresenter>().ToArray();
        containers = GetComponentsInChildren<ContainerController>().ToArray();
        tool = GetComponentInChildren<IToolController>();
        var toolController = GetComponentInChildren<ToolController>();
        if (toolController is not null && helper is not null)
        {
            toolController.helper = helper;
            helper.Tool = toolController.Transform;
        }

        if (InteractablesParent is not null)
        {
            foreach (var child in InteractablesParent.Children)
            {
                var interactable = child.GameObject.GetComponent<Interactable>();
                if (interactable is null) continue;
                if (child.GameObject.ActiveInHierarchy) interactables.Add(interactable);
                if (fadeInInteractables) interactable.FadeOut();
            }
        }
        interactableAmount = interactables.Count;
    }

    /// <summary>Stays passive until started.</summary>
    protected override void OnStart() => isActive = false;

    /// <summary>Stops counting.</summary>
    protected override void OnDisable() => Unsubscribe();

    /// <summary>Initialises every spot and lifts its sprites by <paramref name="lastIndex"/>; returns the highest order now used.</summary>
    public int SetRenderingOrder(int lastIndex)
    {
        int highest = lastIndex;
        foreach (var interactable in interactables)
        {
            interactable.InitInteractable();
            foreach (var renderer in interactable.GetComponentsInChildren<SpriteRenderer>())
            {
                renderer.SortingOrder += lastIndex;
                highest = Math.Max(highest, renderer.SortingOrder);
            }
        }
        return highest;
    }

    /// <summary>Begins the start sequence and fades the transition in.</summary>
    public void StartMinigame()
    {
        StartRoutine(StartSequence());
        transitionController?.FadeIn();
    }

    /// <summary>Switches the minigame's object off.</summary>
    public void HideMinigame() => GameObject.SetActive(false);

    private IEnumerator StartSequence()
    {
        yield return null;
        isActive = true;
        if (useHelper && helper is not null)
        {
            helper.GameObject.SetActive(true);
            helper.UpdateInteractablesEnabled(PendingInteractables());
        }
        if (interactableChannel is not null)
        {
            interactableChannel.CompletedAction -= OnInteractableCompleted;
            interactableChannel.CompletedAction += OnInteractableCompleted;
        }
        tool?.InitTool();
        yield return Wait.EndOfFrame;

        foreach (var presenter in presenters) presenter.AppearObject(null);
        foreach (var interactable in interactables)
        {
            interactable.ActiveInteractable();
            if (fadeInInteractables) interactable.FadeIn();
        }
        foreach (var container in containers) container.Enable();
        if (voiceIDs.Length > 0) voiceChannel?.InvokeActionListCompleted(voiceIDs);
        OnMiniGameBegin.Invoke();
    }

    // Whichever spot raised the completion, it counts once while the minigame is active.
    private void OnInteractableCompleted(int _)
    {
        if (!isActive) return;
        interactableAmount--;
        if (useHelper && helper is not null)
        {
            helper.StopHelper();
            helper.UpdateInteractablesEnabled(PendingInteractables());
        }
        if (interactableAmount == 0) StartRoutine(EndSequence());
    }

    private IEnumerator EndSequence()
    {
        yield return Wait.Seconds(endDelay);
        tool?.DeactiveTool();
        // The level starts the next minigame inside this call; the tidying below touches only our own objects.
        minigameChannel?.InvokeActionCompleted(0);
        isActive = false;
        helper?.GameObject.SetActive(false);
        foreach (var presenter in presenters) presenter.HideObject(null);
        foreach (var interactable in interactables) interactable.DeactiveInteractable();
        foreach (var container in containers) container.Disable();
        Unsubscribe();
        transitionController?.FadeOut();
        OnMiniGameEnd.Invoke();
    }

    private Interactable[] PendingInteractables() => interactables.Where(i => !i.done).ToArray();

    private void Unsubscribe()
    {
        if (interactableChannel is not null) interactableChannel.CompletedAction -= OnInteractableCompleted;
    }
}
