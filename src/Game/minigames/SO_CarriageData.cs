using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One look of the carriage: its body, wheels and tyre sprites.</summary>
public sealed class SO_CarriageData : DataAsset
{
    /// <summary>The carriage body.</summary>
    public Sprite? carriageSprite;

    /// <summary>The left wheel.</summary>
    public Sprite? leftWheel;

    /// <summary>The right wheel.</summary>
    public Sprite? rightWheel;

    /// <summary>Both tyres.</summary>
    public Sprite? tire;
}
