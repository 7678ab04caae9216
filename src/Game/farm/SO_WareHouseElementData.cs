using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One warehouse element (the coin), with the icon reward displays show.</summary>
public sealed class SO_WareHouseElementData : DataAsset
{
    /// <summary>The element's picture.</summary>
    public Sprite? icon;
}
