namespace LittleStable.Engine;

/// <summary>
/// Writes a frame's pointer in place of the mouse, just before the runtime steps: a window host and
/// the headless host both call it where they sample input, so what it does reaches the game by the
/// same path as a real pointer.
/// </summary>
public interface IInputDriver
{
    /// <summary>Sets the pointer (position and button) for the coming frame.</summary>
    void Drive(InputState input);
}
