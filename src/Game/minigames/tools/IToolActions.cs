namespace LittleStable.Game;

/// <summary>A tool's visual reaction to its work: glows, fades and sprite swaps on the tool itself.</summary>
public interface IToolActions
{
    /// <summary>The tool has stopped working (called through authored bindings).</summary>
    void IddleTrigger();

    /// <summary>The tool has started working (called through authored bindings).</summary>
    void InteractingTrigger();

    /// <summary>A spot of the minigame has been completed while the tool is active.</summary>
    void OnInteractableCompleted();
}
