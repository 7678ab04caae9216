using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One reward slot of a popup: the reward's picture and "+" with its amount.</summary>
public sealed class RewardedItemSpawner : Component
{
    /// <summary>The picture; the first image among the children when none is set.</summary>
    public Image? imageElement;

    /// <summary>The reward shown.</summary>
    public RewardData rewardedItem;

    /// <summary>Shows one reward.</summary>
    public void SetRewardedElement(RewardData item)
    {
        rewardedItem = item;
        var image = imageElement ?? GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject != GameObject);
        if (image is not null) image.Sprite = item.sprite;
        var text = GetComponentInChildren<UiText>(true);
        if (text is not null) text.Text = "+" + item.amount.ToString(CultureInfo.InvariantCulture);
    }
}
