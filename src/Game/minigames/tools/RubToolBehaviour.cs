using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A tool that fades a spot while rubbing on it; the spot is done once its alpha reaches the objective.</summary>
public sealed class RubToolBehaviour : Component, IToolBehaviour
{
    private const float stillSquaredDistance = 1e-10f;

    /// <summary>Drive the tool animator's "Acting" bool while touching.</summary>
    public bool doAnimation;

    /// <summary>Pointer position (window pixels) at the last rub.</summary>
    public Vector2 lastPosition = Vector2.Zero;

    /// <summary>Alpha rubbed away per second.</summary>
    public float rubSpeed = 1f;

    /// <summary>Show the rub progress on the spot's sprites.</summary>
    public bool doFade = true;

    /// <summary>Rub on every physics step of overlap, even with the pointer still.</summary>
    public bool staticRub = true;

    /// <summary>The alpha at which a spot is done.</summary>
    public float objetiveFadeValue;

    /// <summary>Gives the spot its rub progress the first time it is touched.</summary>
    public void OnToolTouch(Interactable interactable, Animator? toolAnimator)
    {
        if (interactable.GetComponent<RubInteractable>() is null)
            interactable.GameObject.AddComponent<RubInteractable>().InitRub(rubSpeed, objetiveFadeValue, doFade);
        if (doAnimation) toolAnimator?.SetBool("Acting", true);
    }

    /// <summary>Rubs the spot; without <see cref="staticRub"/> only when the pointer has moved.</summary>
    public void OnToolRub(Interactable interactable, Animator? toolAnimator)
    {
        var pointer = Input.PointerPosition;
        if (!staticRub && Vector2.DistanceSquared(pointer, lastPosition) < stillSquaredDistance) return;
        interactable.GetComponent<RubInteractable>()?.Rub();
        lastPosition = pointer;
    }

    /// <summary>Stops the acting animation.</summary>
    public void OnToolExit(Interactable interactable, Animator? toolAnimator)
    {
        if (doAnimation) toolAnimator?.SetBool("Acting", false);
    }
}
