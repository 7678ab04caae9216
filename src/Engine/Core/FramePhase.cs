namespace LittleStable.Engine;

/// <summary>The step of the frame the runtime is in (see <see cref="Runtime.Step"/>).</summary>
public enum FramePhase
{
    Idle,
    Input,
    Focus,
    FixedStep,
    Pointer,
    Start,
    Update,
    Routines,
    LateUpdate,
    Animation,
    Render,
    EndOfFrame,
    Destroy,
    SceneLoad,
}
