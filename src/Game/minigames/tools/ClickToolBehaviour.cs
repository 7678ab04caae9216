using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A tool whose touch completes a spot at once.</summary>
public sealed class ClickToolBehaviour : Component, IToolBehaviour
{
    /// <summary>Drive the tool animator's "Acting" bool while touching.</summary>
    public bool doAnimation;

    /// <summary>Completes the spot.</summary>
    public void OnToolTouch(Interactable interactable, Animator? toolAnimator)
    {
        if (doAnimation) toolAnimator?.SetBool("Acting", true);
        interactable.InteractableCompleted();
    }

    /// <summary>Nothing: a touch is enough.</summary>
    public void OnToolRub(Interactable interactable, Animator? toolAnimator) { }

    /// <summary>Stops the acting animation.</summary>
    public void OnToolExit(Interactable interactable, Animator? toolAnimator)
    {
        if (doAnimation) toolAnimator?.SetBool("Acting", false);
    }
}
