using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A small control only a grown-up uses: it answers a press held for <see cref="holdSeconds"/>
/// (a tap does nothing, so a child tapping around never reaches it), then asks the parental gate,
/// and only the gate's right answer opens what stands behind it. The control turns while held.
/// </summary>
public sealed class HoldToOpenButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds the press must be held.</summary>
    public float holdSeconds = 2f;

    /// <summary>The gate asked once the hold is long enough.</summary>
    public ParentalGate? gate;

    /// <summary>What opens after the gate's right answer.</summary>
    public EventList onOpen = new();

    /// <summary>Degrees per second the control turns while held.</summary>
    public float turnSpeed = 180f;

    /// <summary>Seconds the current press has been held; 0 when not pressed.</summary>
    public float Held { get; private set; }

    /// <summary>True while the pointer is down on the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Starts counting the hold.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        Held = 0f;
    }

    /// <summary>A release before the hold is long enough opens nothing.</summary>
    public void OnPointerUp(PointerEventData eventData) => Reset();

    /// <summary>Counts real time (a paused game still lets a parent in) and asks the gate at the end of the hold.</summary>
    protected override void OnUpdate()
    {
        if (!IsPressed) return;
        Held += Time.UnscaledDeltaTime;
        Transform.LocalRotation -= turnSpeed * Time.UnscaledDeltaTime;
        if (Held < holdSeconds) return;
        Reset();
        if (gate is null) Log.Error("The parents' control has no parental gate; it opens nothing.");
        else gate.AskFor(onOpen.Invoke);
    }

    private void Reset()
    {
        IsPressed = false;
        Held = 0f;
        Transform.LocalRotation = 0f;
    }
}
