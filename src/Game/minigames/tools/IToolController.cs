namespace LittleStable.Game;

/// <summary>A minigame's tool: switched on when the minigame starts and off when it ends.</summary>
public interface IToolController
{
    /// <summary>Readies the tool at the minigame's start.</summary>
    void InitTool();

    /// <summary>Switches the tool off at the minigame's end.</summary>
    void DeactiveTool();
}
