namespace LittleStable.Game;

/// <summary>The categories of accessories the horse can wear; each has one slot on the horse.</summary>
public enum HorseItemsType
{
    /// <summary>Saddles on the back.</summary>
    saddles = 0,

    /// <summary>Flowers in the forelock and the mane.</summary>
    hairFlowers = 1,

    /// <summary>Halters on the head.</summary>
    headStalls = 2,

    /// <summary>Socks on the four legs.</summary>
    socks = 3,

    /// <summary>Shawls over the rump.</summary>
    shawls = 4,

    /// <summary>Collars round the neck.</summary>
    collars = 5,
}
