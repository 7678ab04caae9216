using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A catalogue of top pictures keyed by <see cref="ETopOutfit"/>; the first entry of a value wins.</summary>
public sealed class SO_OutfitTopItems : DataAsset
{
    /// <summary>One picture with its slot's scale and position.</summary>
    public sealed class OutfitItemData
    {
        /// <summary>The picture.</summary>
        public Sprite? imgSprite;

        /// <summary>Which piece it is.</summary>
        public ETopOutfit OutfitType;

        /// <summary>The slot's scale.</summary>
        public Vector2 size = Vector2.One;

        /// <summary>The slot's position.</summary>
        public Vector3 localPosition = Vector3.Zero;
    }

    /// <summary>The pictures.</summary>
    public OutfitItemData[] outfits = [];

    /// <summary>The index found by the latest lookup, -1 after a failed one.</summary>
    public int lastOutfitIndex = -1;

    /// <summary>The picture of the piece, or null when the catalogue has none.</summary>
    public Sprite? GetSprite(ETopOutfit outfit)
    {
        lastOutfitIndex = Array.FindIndex(outfits, o => o.OutfitType == outfit);
        return lastOutfitIndex >= 0 ? outfits[lastOutfitIndex].imgSprite : null;
    }

    /// <summary>The slot scale of the latest found piece (one when there is none).</summary>
    public Vector2 GetLastIndexSpriteSize() => lastOutfitIndex >= 0 && lastOutfitIndex < outfits.Length ? outfits[lastOutfitIndex].size : Vector2.One;

    /// <summary>The slot position of the latest found piece (zero when there is none).</summary>
    public Vector3 GetLastIndexSpriteLocalPosition() =>
        lastOutfitIndex >= 0 && lastOutfitIndex < outfits.Length ? outfits[lastOutfitIndex].localPosition : Vector3.Zero;
}
