using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A tutorial step that fades the whole screen: covering finishes when covered, uncovering finishes at once.</summary>
public sealed class FTUELaunchFade : Component, IFTUEStep
{
    /// <summary>Seconds before the fade starts.</summary>
    public float delay;

    /// <summary>Whether the fade covers or uncovers the screen.</summary>
    public TypeFade typeFade;

    /// <summary>Starts the fade.</summary>
    public void BeginFTUEStep()
    {
        var fade = Fade.Instance;
        if (fade is null)
        {
            FinishFTUEStep();
            return;
        }
        if (typeFade == TypeFade.In) fade.FadeIn(delay, FinishFTUEStep);
        else fade.FadeOut(delay, FinishFTUEStep);
    }

    /// <summary>Advances the tutorial.</summary>
    public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();
}
