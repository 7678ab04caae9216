namespace LittleStable.Engine;

/// <summary>
/// Decides frame by frame whether a window's game time runs. Time stops while the window is
/// minimised or unfocused (the frame that loses focus still runs, so the game hears of it and can
/// save), and the first frame after coming back steps one nominal frame rather than the time spent
/// away, so nothing in the game jumps ahead.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The longest step a single frame gets, so a stall (window drag, debugger) does not fast-forward the game.</summary>
    public const float MaxStep = 0.1f;

    private readonly float nominalStep;
    private bool wasActive = true;
    private bool resuming;

    /// <summary>A pacer whose resume frame steps <paramref name="nominalStep"/> seconds.</summary>
    public FramePacer(float nominalStep) => this.nominalStep = Math.Clamp(nominalStep, 0.001f, MaxStep);

    /// <summary>True while game time is stopped.</summary>
    public bool Paused { get; private set; }

    /// <summary>Takes the window's state for this frame; true when the frame should step the game.</summary>
    public bool ShouldStep(bool focused, bool minimised)
    {
        bool active = focused && !minimised;
        bool step = active || wasActive;
        if (active && Paused) resuming = true;
        Paused = !step;
        wasActive = active;
        return step;
    }

    /// <summary>The step for a frame the window measured as <paramref name="measured"/> seconds long.</summary>
    public float StepFor(float measured)
    {
        if (!resuming) return Math.Clamp(measured, 0f, MaxStep);
        resuming = false;
        return nominalStep;
    }
}
