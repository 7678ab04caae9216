using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One accessory slot on the horse: every sprite renderer of its object and children, invisible until
/// an item of the slot's category is placed; a later item of the category replaces the pictures.
/// </summary>
public sealed class HorseItem : Component
{
    /// <summary>The category of items the slot takes.</summary>
    public HorseItemsType itemType;

    /// <summary>The slot's renderers in hierarchy order, gathered at creation.</summary>
    public SpriteRenderer[] sprites = [];

    /// <summary>Gathers the renderers and makes them fully transparent.</summary>
    protected override void OnCreate()
    {
        sprites = GetComponentsInChildren<SpriteRenderer>().ToArray();
        foreach (var renderer in sprites) renderer.Color = renderer.Color.WithAlpha(0f);
    }

    /// <summary>Shows <paramref name="itemData"/>'s pictures on the slot's renderers; a renderer without a picture of its own shows none.</summary>
    public void ActivateItem(SO_HorseItems.HorseItemData itemData)
    {
        for (int j = 0; j < sprites.Length; j++)
        {
            sprites[j].Color = sprites[j].Color.WithAlpha(1f);
            sprites[j].Sprite = j < itemData.itemsSprites.Length ? itemData.itemsSprites[j] : null;
        }
    }
}
