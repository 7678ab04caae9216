/*
 * Provides a ready-made interactables minigame for tests that need its controller but not a real
 * tool. The constructor builds the scene and steps once, Start begins play, and tests then
 * complete entries of Spots or raise events on the channels. Tool calls and the minigame's
 * completion go into one shared list, so a test can check their order as well as their number.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>A tool that only records when the minigame switches it on and off.</summary>
internal sealed class RecordingTool : Component, IToolController
{
    /// <summary>
    /// The setter lets the rig replace the tool's own list with the shared one.
    /// </summary>
    public List<string> Calls { get; set; } = new();

    public void InitTool() => Calls.Add("InitTool");

    public void DeactiveTool() => Calls.Add("DeactiveTool");
}

/// <summary>
/// An interactables minigame on a headless host: a camera, spots under a parent (some of them
/// switched off when given), a recording tool, and the spot and minigame channels.
/// </summary>
internal sealed class CareRig : IDisposable
{
    public HeadlessHost Host { get; }
    public InteractablesMinigameController Minigame { get; }
    public List<Interactable> Spots { get; } = new();
    public SO_DefaultEventChannel SpotChannel { get; } = new();
    public SO_DefaultEventChannel MinigameChannel { get; } = new();
    public List<string> Calls { get; } = new();
    public HelperController? Helper { get; }

    public CareRig(int activeSpots, int inactiveSpots = 0, bool fadeIn = false, bool withHelper = false, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(frameTime);
        // The handler is attached before the scene exists, so no completion can be missed.
        MinigameChannel.CompletedAction += _ => Calls.Add("minigame completed");
        new GameObject("camera").AddComponent<Camera>();
        if (withHelper)
        {
            // The helper is created outside the minigame's template and starts switched off, and
            // it reaches the controller through its helper field. Without withHelper that field
            // stays null and useHelper is false.
            var hand = new GameObject("hand");
            Helper = hand.AddComponent<HelperController>();
            hand.SetActive(false);
        }
        var root = Host.Instantiate(new ObjectTemplate("care", _ =>
        {
            var go = new GameObject("care");
            var spots = new GameObject("spots", go.Transform);
            // Switched-off spots come after the active ones: with 2 active and 1 inactive, spot2
            // is off. Spots lists both kinds in creation order, so its count can exceed the number
            // of playable spots.
            for (int i = 0; i < activeSpots + inactiveSpots; i++)
            {
                var spot = new GameObject($"spot{i}", spots.Transform);
                // Spots stand one unit apart and have different sorting orders, so tests can tell
                // them from one another.
                spot.Transform.Position = new Vector2(i, 1f);
                spot.AddComponent<BoxCollider2D>();
                spot.AddComponent<SpriteRenderer>().SortingOrder = i;
                var interactable = spot.AddComponent<Interactable>();
                interactable.interactableChannel = SpotChannel;
                if (i >= activeSpots) spot.SetActive(false);
                Spots.Add(interactable);
            }
            new GameObject("tool", go.Transform).AddComponent<RecordingTool>().Calls = Calls;
            var minigame = go.AddComponent<InteractablesMinigameController>();
            minigame.InteractablesParent = spots.Transform;
            minigame.fadeInInteractables = fadeIn;
            minigame.interactableChannel = SpotChannel;
            minigame.minigameChannel = MinigameChannel;
            minigame.helper = Helper;
            minigame.useHelper = withHelper;
            return go;
        }));
        Minigame = root.GetComponent<InteractablesMinigameController>()!;
        Host.Step();
    }

    /// <summary>Starts the minigame and runs until its start sequence has finished.</summary>
    public void Start()
    {
        // Two steps are enough for the start sequence to finish; a test that wants to see the
        // sequence itself should call StartMinigame directly.
        Minigame.StartMinigame();
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
