using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A tool whose picture changes after each completed spot, staying on the last one.</summary>
public sealed class ToolSpriteSwapAction : Component, IToolActions
{
    /// <summary>The next sprite to show.</summary>
    public int toolSwapIndex;

    /// <summary>The sprite renderer on its own object.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>The sprites, in order of use.</summary>
    public Sprite[] toolSwapSprites = [];

    /// <summary>Starts at the first sprite.</summary>
    protected override void OnCreate()
    {
        toolSwapIndex = 0;
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Shows the next sprite; once the list is used up, the last one again.</summary>
    public void OnInteractableCompleted()
    {
        if (toolSwapSprites.Length == 0) return;
        if (spriteRenderer is not null) spriteRenderer.Sprite = toolSwapSprites[toolSwapIndex];
        toolSwapIndex = Math.Min(toolSwapIndex + 1, toolSwapSprites.Length - 1);
    }
}
