using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The control a shelter shows in one of its states.</summary>
public sealed class BuildButtonState : Component
{
    /// <summary>The state this control belongs to.</summary>
    public EShelterState shelterState;

    /// <summary>The control's button, when the state has one to press.</summary>
    public Button? button;

    /// <summary>Makes the control's button pressable (its appear animation calls this when it ends).</summary>
    public void EnableInteractable()
    {
        if (button is not null) button.Interactable = true;
    }
}
