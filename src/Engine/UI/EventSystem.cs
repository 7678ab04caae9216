using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Delivers the pointer to the UI in the pointer step of the frame. It finds the topmost element
/// under the pointer that takes input (a raycast target, not under a group that lets the pointer
/// through, inside every mask above it; later canvases and later siblings first) and sends press,
/// release, click, begin-drag, drag and end-drag to the nearest object from there up that handles
/// each. A click is a press and release on the same handler with no drag in between; a drag begins
/// once the pointer has moved <see cref="DragThreshold"/> pixels (at 1080 window pixels high) from
/// where it went down.
/// </summary>
public sealed class EventSystem : EngineSystem, IPointerBlocker
{
    private readonly List<UiElement> raycastElements = new();
    private PointerEventData? press;
    private GameObject? clickTarget;

    /// <summary>The event system of the current runtime, or null when the UI takes no input.</summary>
    public static EventSystem? Current => Runtime.Current?.GetSystem<EventSystem>();

    /// <summary>Drag threshold in pixels of a 1080-pixel-high window; it scales with the window height.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (a focused input field), or null.</summary>
    public GameObject? SelectedObject { get; private set; }

    /// <summary>The press in progress, or null while the pointer is up.</summary>
    public PointerEventData? CurrentPress => press;

    /// <summary>Whether the press in progress went down on a UI element (world presses should leave it alone until release).</summary>
    public bool IsPressOnUI => press?.PointerPressRaycast is not null;

    /// <summary>Whether a UI element that takes input is under the pointer now.</summary>
    public bool IsPointerOverUI => IsPointerBlocked(Runtime.Input.PointerPosition);

    /// <summary>Whether a UI element that takes input lies under a window pixel (top-left origin); world presses there should yield to the UI.</summary>
    public bool IsPointerBlocked(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>Colliders under a UI element that takes input get no press.</summary>
    bool IPointerBlocker.BlocksPointer(Vector2 screenPosition) => IsPointerBlocked(screenPosition);

    /// <summary>The topmost element under a window pixel that takes input, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        // Asked every frame (the world's pointer checks it), so the element list is kept and refilled.
        UiTree.Elements(Runtime, raycastElements);
        for (int i = raycastElements.Count - 1; i >= 0; i--)
            if (Hits(raycastElements[i], screenPoint)) return raycastElements[i].Graphic.GameObject;
        return null;
    }

    /// <summary>Every element under a window pixel that takes input, topmost first.</summary>
    public List<GameObject> RaycastAll(Vector2 screenPoint)
    {
        var hits = new List<GameObject>();
        var elements = UiTree.Elements(Runtime);
        for (int i = elements.Count - 1; i >= 0; i--)
            if (Hits(elements[i], screenPoint)) hits.Add(elements[i].Graphic.GameObject);
        return hits;
    }

    private static bool Hits(UiElement element, Vector2 screenPoint)
    {
        var (graphic, state, _) = element;
        if (!graphic.RaycastTarget || !state.BlocksRaycasts) return false;
        if (state.Clip is Rect clip && !clip.Contains(screenPoint)) return false;
        return graphic.HitTest(screenPoint);
    }

    /// <summary>Makes an object the selected one (null for none), telling the old one it lost the selection and the new one it has it.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == SelectedObject) return;
        var data = press ?? new PointerEventData { Position = Runtime.Input.PointerPosition };
        var previous = SelectedObject;
        SelectedObject = selected;
        if (previous is not null) Execute<IDeselectHandler>(previous, h => h.OnDeselect(data));
        if (selected is not null) Execute<ISelectHandler>(selected, h => h.OnSelect(data));
    }

    /// <summary>The nearest object from <paramref name="start"/> up with an enabled component implementing T, or null.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
                if (component is T && component.IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <inheritdoc />
    public override void PointerEvents()
    {
        UiTree.UpdateLayout(Runtime);
        var input = Runtime.Input;
        var position = input.PointerPosition;
        if (SelectedObject is { ActiveInHierarchy: false }) SetSelectedGameObject(null);

        if (input.PointerPressed) Press(position);
        // Movement is taken before a release, so a quick flick let go within a frame still drags.
        else if (press is not null) Move(position);
        if (press is not null && !input.PointerHeld) Release(position);

        if (input.Wheel != 0f && Raycast(position) is GameObject hovered && FindHandler<IScrollHandler>(hovered) is GameObject scroller)
        {
            var data = new PointerEventData { Position = position, Delta = new Vector2(0f, input.Wheel) };
            Execute<IScrollHandler>(scroller, h => h.OnScroll(data));
        }
    }

    /// <summary>Forgets a press on an object that is going away.</summary>
    public override void ObjectDestroyed(GameObject go)
    {
        if (SelectedObject == go) SelectedObject = null;
        if (press is null) return;
        if (press.PointerPress == go) press.PointerPress = null;
        if (press.PointerDrag == go) press.PointerDrag = null;
        if (clickTarget == go) clickTarget = null;
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        press = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            PointerCurrentRaycast = hit,
            PointerPressRaycast = hit,
        };
        SetSelectedGameObject(FindHandler<ISelectHandler>(hit));

        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null) Execute<IPointerDownHandler>(down, h => h.OnPointerDown(press));
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        press.PointerPress = down ?? clickTarget;
        press.PointerDrag = FindHandler<IDragHandler>(hit);
        if (press.PointerDrag is GameObject drag) Execute<IInitializePotentialDragHandler>(drag, h => h.OnInitializePotentialDrag(press));
    }

    private void Move(Vector2 position)
    {
        var data = press!;
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerCurrentRaycast = Raycast(position);
        if (!data.Dragging && data.PointerDrag is GameObject target
            && Vector2.Distance(position, data.PressPosition) >= DragThreshold * Runtime.ScreenHeight / 1080f)
        {
            data.Dragging = true;
            // A drag taken by an outer element (a scroll view behind a button) releases the pressed one.
            if (data.PointerPress is GameObject pressed && pressed != target)
            {
                Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
                data.PointerPress = null;
            }
            Execute<IBeginDragHandler>(target, h => h.OnBeginDrag(data));
        }
        if (data.Dragging && data.Delta != Vector2.Zero && data.PointerDrag is GameObject dragged)
            Execute<IDragHandler>(dragged, h => h.OnDrag(data));
    }

    private void Release(Vector2 position)
    {
        var data = press!;
        press = null;
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerCurrentRaycast = Raycast(position);
        if (data.PointerPress is GameObject pressed) Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
        if (!data.Dragging && clickTarget is not null && FindHandler<IPointerClickHandler>(data.PointerCurrentRaycast) == clickTarget)
            Execute<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
        if (data.Dragging && data.PointerDrag is GameObject dragged) Execute<IEndDragHandler>(dragged, h => h.OnEndDrag(data));
        clickTarget = null;
    }

    private void Execute<T>(GameObject target, Action<T> send) where T : class
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try
            {
                send(handler);
            }
            catch (Exception ex)
            {
                Runtime.Logger.Error($"UI event {typeof(T).Name} on '{target.Name}' failed: {ex}");
            }
        }
    }
}
