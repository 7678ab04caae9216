using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Holds a control down and lets it go in turns, so the gallery shows its pressed state without a pointer.</summary>
public sealed class GalleryAutoPress : Component
{
    /// <summary>Seconds held down in each turn.</summary>
    public float held = 1.1f;

    /// <summary>Seconds let go in each turn.</summary>
    public float released = 0.5f;

    private readonly PointerEventData pointer = new();
    private Selectable? control;
    private float timer;

    /// <summary>Finds the control and presses it.</summary>
    protected override void OnStart()
    {
        control = GetComponent<Selectable>();
        control?.OnPointerDown(pointer);
    }

    /// <summary>Switches between down and up when a turn is over.</summary>
    protected override void OnUpdate()
    {
        if (control is null) return;
        timer += Time.DeltaTime;
        float turn = control.IsPressed ? held : released;
        if (timer < turn) return;
        timer = 0f;
        if (control.IsPressed) control.OnPointerUp(pointer);
        else control.OnPointerDown(pointer);
    }
}
