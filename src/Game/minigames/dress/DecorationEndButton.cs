using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The end button of the decoration minigame: slides the panel out, empties the cursor, ends the
/// minigame and goes away, so a second tap cannot end it twice.
/// </summary>
public sealed class DecorationEndButton : Component
{
    /// <summary>The fold-out panel.</summary>
    public HorseDecoratorController? decorator;

    /// <summary>The cursor.</summary>
    public MouseDecorator? mouseDecorator;

    /// <summary>The minigame host that reports the end to the level.</summary>
    public UIMinigameController? minigame;

    /// <summary>Finishes the decoration.</summary>
    public void OnClick()
    {
        decorator?.HideUI();
        mouseDecorator?.ClearItem();
        GameObject.SetActive(false);
        minigame?.EndMinigame();
    }
}
