namespace LittleStable.Game;

/// <summary>One step of the first-time tutorial: the scene's tutorial controller begins it, and it reports its own end.</summary>
public interface IFTUEStep
{
    /// <summary>Starts the step.</summary>
    void BeginFTUEStep();

    /// <summary>Reports the step done to the scene's <see cref="FTUEController"/>.</summary>
    void FinishFTUEStep();
}
