using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>What a tool's working end does to a care spot it touches, rubs on or leaves.</summary>
public interface IToolBehaviour
{
    /// <summary>The working end has just touched a spot that is not done.</summary>
    void OnToolTouch(Interactable interactable, Animator? toolAnimator);

    /// <summary>The working end stays on a spot that is not done (every physics step).</summary>
    void OnToolRub(Interactable interactable, Animator? toolAnimator);

    /// <summary>The working end has left a spot.</summary>
    void OnToolExit(Interactable interactable, Animator? toolAnimator);
}
