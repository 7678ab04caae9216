namespace LittleStable.Game;

/// <summary>The interaction state of a care spot.</summary>
public enum EInteractableState
{
    /// <summary>Waiting for the tool.</summary>
    Idle = 0,

    /// <summary>The tool is working on it.</summary>
    Interaction = 1,

    /// <summary>A container being stocked.</summary>
    Stock = 2,

    /// <summary>Finished.</summary>
    Done = 3,
}
