using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Shows the one control of a shelter's current state.</summary>
public sealed class BuildButton : Component
{
    /// <summary>The controls, one per state that has one.</summary>
    public BuildButtonState[] buttonStates = [];

    /// <summary>Starts with every control hidden.</summary>
    protected override void OnCreate()
    {
        foreach (var state in buttonStates) state.GameObject.SetActive(false);
    }

    /// <summary>Shows the control of <paramref name="state"/> and hides any other.</summary>
    public void ChangeButtonState(EShelterState state)
    {
        foreach (var control in buttonStates)
        {
            if (control.shelterState == state) control.GameObject.SetActive(true);
            else if (control.GameObject.ActiveSelf) control.GameObject.SetActive(false);
        }
    }
}
