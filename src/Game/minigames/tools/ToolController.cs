using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The tool of an interactables minigame: a sprite the player picks up by touching it and drags over
/// the horse (or the player's finger itself). Its interactive part does the work on the spots; when
/// the pointer is released the tool flies back to its home.
/// </summary>
public sealed class ToolController : Component, IToolController, IPointerDownHandler2D
{
    private const float arrivedSquaredDistance = 1e-10f;

    private RoutineHandle? goBackRoutine;

    /// <summary>The tool has been picked up (or is a finger) and not deactivated.</summary>
    public bool isActive;

    /// <summary>The tool follows the pointer while it is held.</summary>
    public bool tracking;

    /// <summary>The position the tool returns to.</summary>
    public Vector2 initPos;

    /// <summary>Last pointer position in world units.</summary>
    public Vector2 mousePos;

    /// <summary>The rotation (degrees) the tool had at creation.</summary>
    public float initRot;

    /// <summary>The tool's visual reaction to completions, found on its own object.</summary>
    public IToolActions? toolActions;

    /// <summary>The tool's own sprite renderer.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>The scene's main camera.</summary>
    public Camera? mainCam;

    /// <summary>The tool's own animator.</summary>
    public Animator? toolAnimator;

    /// <summary>The working end.</summary>
    public InteractiveToolPart? interactivePart;

    /// <summary>Look before the tool is picked up.</summary>
    public Sprite? iddleSprite;

    /// <summary>Look after the tool is picked up.</summary>
    public Sprite? activeSprite;

    /// <summary>The spots' completion channel.</summary>
    public SO_DefaultEventChannel? interactableEventChannel;

    /// <summary>Follow the pointer whenever it is held, without being touched first.</summary>
    public bool isAutoTracking;

    /// <summary>The tool is the player's finger: active from the start.</summary>
    public bool isFinger;

    /// <summary>Z rotation (degrees) shown before the tool is picked up.</summary>
    public float presentationRotation;

    /// <summary>Return to <see cref="initPos"/> when the pointer is released.</summary>
    public bool goesBackToInitPos = true;

    /// <summary>Return speed (1/seconds).</summary>
    public float goBackSpeed = 1f;

    /// <summary>The hint hand, set by the minigame.</summary>
    public HelperController? helper;

    /// <summary>The hint hand told when the tool is picked up.</summary>
    public HelperController? Helper
    {
        get => helper;
        set => helper = value;
    }

    /// <summary>Finds the camera, sprite, animator and tool action; remembers the pose to return to.</summary>
    protected override void OnCreate()
    {
        isActive = false;
        mainCam = Camera.Main;
        spriteRenderer = GetComponent<SpriteRenderer>();
        toolAnimator = GetComponent<Animator>();
        toolActions = GetComponent<IToolActions>();
        initRot = Transform.Rotation;
        initPos = Transform.Position;
    }

    /// <summary>
    /// A tool that slides in has its home where it slides to, whenever it is first picked up; the
    /// presenters of every tool have worked out their places by now.
    /// </summary>
    protected override void OnStart()
    {
        if (GetComponent<ObjectPresenter>() is { HasPositions: true } presenter) initPos = presenter.appearPosition;
    }

    /// <summary>Listens for completions when there is a tool action to show them.</summary>
    protected override void OnEnable()
    {
        if (toolActions is not null && interactableEventChannel is not null)
            interactableEventChannel.CompletedAction += OnInteractableCompleted;
    }

    /// <summary>Stops listening for completions.</summary>
    protected override void OnDisable()
    {
        if (interactableEventChannel is not null) interactableEventChannel.CompletedAction -= OnInteractableCompleted;
    }

    /// <summary>Shows the idle look, reshapes the collider on it and turns to the presentation rotation; a finger is active at once.</summary>
    public void InitTool()
    {
        if (isFinger)
        {
            isActive = true;
            tracking = true;
        }
        else
        {
            SetSprite(iddleSprite);
            interactivePart?.GameObject.SetActive(false);
        }
        SetSprite(iddleSprite);
        if (interactivePart is not null) interactivePart.toolAnimator = toolAnimator;
        tracking = isAutoTracking;
        ReplaceCollider();
        Transform.Rotation = presentationRotation;
    }

    /// <summary>Picks the tool up on its first touch; every touch makes it follow the pointer.</summary>
    public void OnPointerDown2D()
    {
        if (!isActive) ActiveTool();
        tracking = true;
    }

    /// <summary>Switches to the active look, shows the working end and tells the hint hand.</summary>
    public void ActiveTool()
    {
        helper?.ToolActived();
        SetSprite(activeSprite);
        Transform.Rotation = initRot;
        isActive = true;
        if (interactivePart is not null)
        {
            interactivePart.GameObject.SetActive(true);
            interactivePart.EnableCollider(true);
        }
        ReplaceCollider();
    }

    /// <summary>Switches everything off for good: no return, no working end, no colliders, no more updates.</summary>
    public void DeactiveTool()
    {
        goesBackToInitPos = false;
        interactivePart?.GameObject.SetActive(false);
        isActive = false;
        StopAllRoutines();
        foreach (var collider in GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Enabled = false;
        Enabled = false;
    }

    /// <summary>Follows the held pointer; on release drops the working end and flies back.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerHeld && isActive && tracking)
        {
            // A tool caught again on its way back follows the pointer instead of finishing the return.
            StopRoutine(goBackRoutine);
            mainCam ??= Camera.Main;
            if (mainCam is not null)
            {
                mousePos = mainCam.ScreenToWorld(Input.PointerPosition);
                Transform.Position = mousePos;
            }
            if (interactivePart is not null && !interactivePart.GetColliderStatus()) interactivePart.EnableCollider(true);
        }
        if (Input.PointerReleased)
        {
            StopAllRoutines();
            interactivePart?.EnableCollider(false);
            if (!isAutoTracking && !isFinger) tracking = false;
            if (isActive && goesBackToInitPos) goBackRoutine = StartRoutine(GoBack());
        }
    }

    private void OnInteractableCompleted(int _)
    {
        if (isActive) toolActions?.OnInteractableCompleted();
    }

    private void SetSprite(Sprite? sprite)
    {
        if (spriteRenderer is not null) spriteRenderer.Sprite = sprite;
    }

    // The touch area follows the sprite shown, so the tool is touched wherever it is drawn and just beside it.
    private void ReplaceCollider()
    {
        foreach (var old in GameObject.GetComponents<Collider2D>())
        {
            old.Enabled = false;
            GameObject.Runtime.Destroy(old);
        }
        var sprite = spriteRenderer?.Sprite;
        if (sprite is null)
        {
            GameObject.AddComponent<BoxCollider2D>();
            return;
        }
        float scale = MathF.Max(1e-3f, MathF.Abs(Transform.LocalScale.X));
        foreach (var box in ToolTouchArea.Boxes(sprite, ToolTouchArea.Cell / scale, ToolTouchArea.Margin / scale))
        {
            var collider = GameObject.AddComponent<BoxCollider2D>();
            collider.Size = box.Size;
            collider.Offset = box.Center;
        }
    }

    private IEnumerator GoBack()
    {
        var start = Transform.Position;
        float t = 0f;
        while (Vector2.DistanceSquared(Transform.Position, initPos) >= arrivedSquaredDistance)
        {
            t = MathF.Min(1f, t + Time.DeltaTime * goBackSpeed);
            Transform.Position = Vector2.Lerp(start, initPos, t);
            if (Vector2.DistanceSquared(Transform.Position, initPos) < arrivedSquaredDistance) yield break;
            yield return null;
        }
    }
}
