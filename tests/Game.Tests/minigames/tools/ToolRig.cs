using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// A tool scene: a main camera, a tool with its working end and behaviour, and whatever the test
/// adds (spots, containers), all built in one template so authored fields are set before creation.
/// Frames are 0.02 s, so every frame has exactly one physics step.
/// </summary>
internal sealed class ToolRig : IDisposable
{
    public static readonly Vector2 ToolHome = new(-4f, -2f);

    private ToolRig(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public SO_DefaultEventChannel Channel { get; } = new();
    public Sprite IdleSprite { get; } = Square("idle");
    public Sprite ActiveSprite { get; } = Square("active");
    public Camera Camera { get; private set; } = null!;
    public ToolController Tool { get; private set; } = null!;
    public InteractiveToolPart Part { get; private set; } = null!;
    public Component Behaviour { get; private set; } = null!;
    public GameObject Root { get; private set; } = null!;
    public int Completions { get; private set; }

    /// <summary>A 1×1 unit sprite.</summary>
    public static Sprite Square(string name) => new(new Texture(10, 10, name), new Vector2(0.5f, 0.5f), 10, name);

    /// <summary>Builds the scene, lets <paramref name="author"/> configure and add to it, inits the tool and steps once.</summary>
    public static ToolRig Create<TBehaviour>(Action<ToolRig, TBehaviour>? author = null, bool initTool = true)
        where TBehaviour : Component, IToolBehaviour, new()
    {
        var rig = new ToolRig(new HeadlessHost(frameTime: 0.02f));
        rig.Channel.CompletedAction += _ => rig.Completions++;
        rig.Host.Instantiate(new ObjectTemplate("Rig", _ =>
        {
            rig.Root = new GameObject("Rig");
            var camera = new GameObject("Camera", rig.Root.Transform) { Tag = "MainCamera" };
            rig.Camera = camera.AddComponent<Camera>();
            var tool = new GameObject("Tool", rig.Root.Transform).At(ToolHome);
            tool.AddComponent<SpriteRenderer>();
            tool.AddComponent<Animator>();
            rig.Tool = tool.AddComponent<ToolController>();
            rig.Tool.iddleSprite = rig.IdleSprite;
            rig.Tool.activeSprite = rig.ActiveSprite;
            rig.Tool.interactableEventChannel = rig.Channel;
            var part = new GameObject("Part", tool.Transform);
            var behaviour = part.AddComponent<TBehaviour>();
            rig.Behaviour = behaviour;
            rig.Part = part.AddComponent<InteractiveToolPart>();
            rig.Part.interactablePartSize = new Vector2(0.5f, 0.5f);
            rig.Tool.interactivePart = rig.Part;
            author?.Invoke(rig, behaviour);
            return rig.Root;
        }));
        if (initTool) rig.Tool.InitTool();
        rig.Host.Step();
        return rig;
    }

    /// <summary>A care spot: a 1×1 trigger with a sprite, an optional care action, on the rig's channel.</summary>
    public Interactable AddSpot(string name, Vector2 at, Component? careAction = null)
    {
        var go = new GameObject(name, Root.Transform).At(at);
        go.AddComponent<SpriteRenderer>().Sprite = Square(name);
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        if (careAction is not null) go.AddComponent(careAction);
        var spot = go.AddComponent<Interactable>();
        spot.interactableChannel = Channel;
        return spot;
    }

    /// <summary>The window pixel of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>Presses on the tool and drags it to a world point over the given seconds, keeping the button down.</summary>
    public void GrabAndMove(Vector2 to, float seconds = 0.2f) =>
        Host.Drag(ScreenOf(Tool.Transform.Position), ScreenOf(to), seconds, release: false);

    /// <summary>Moves the held pointer to a world point over the given seconds.</summary>
    public void MoveHeld(Vector2 to, float seconds = 0.2f)
    {
        var from = Host.Pointer;
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameTime));
        for (int i = 1; i <= frames; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, ScreenOf(to), i / (float)frames));
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
