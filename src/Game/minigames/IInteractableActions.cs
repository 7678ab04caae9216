namespace LittleStable.Game;

/// <summary>How a care spot shows its interaction and completion (the spot's care action).</summary>
public interface IInteractableActions
{
    /// <summary>The tool has started working on the spot.</summary>
    void InteractingTrigger();

    /// <summary>The spot is waiting again.</summary>
    void IddleTrigger();

    /// <summary>The spot has just been completed.</summary>
    void CompletedTrigger();
}
