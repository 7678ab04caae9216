namespace LittleStable.Engine;

/// <summary>
/// A UI control the player operates (button, field, scrollbar): it can be switched off, and it tints
/// its target graphic for its state: normal, pressed while the pointer is down on it, disabled when it
/// or an enclosing canvas group is not interactable.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;

    /// <summary>Whether the control responds (the canvas groups above must allow it too).</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    /// <summary>The graphic that shows the state; the control's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>Tint in the normal state.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the pointer is held down on the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether the control responds now: interactable, enabled, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    /// <summary>Shows the state at once.</summary>
    protected override void OnEnable() => ApplyTint();

    /// <summary>Follows canvas-group changes made during the frame.</summary>
    protected override void OnLateUpdate() => ApplyTint();

    /// <summary>Leaves the graphic untinted.</summary>
    protected override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is Graphic graphic) graphic.Tint = Color.White;
    }

    private void ApplyTint()
    {
        if (TargetGraphic is Graphic graphic && GameObject.ActiveInHierarchy) graphic.Tint = CurrentTint;
    }
}
