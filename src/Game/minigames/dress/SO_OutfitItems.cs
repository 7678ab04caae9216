using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The pieces of one kind and the canvas they are painted on. Lookups scan in order and the first
/// piece with the id wins; the size and position answers are for the piece of the latest successful lookup.
/// </summary>
public sealed class SO_OutfitItems : DataAsset
{
    /// <summary>The pieces.</summary>
    public Outfit[] outfits = [];

    /// <summary>The canvas the painting minigame paints on for this kind.</summary>
    public Sprite? paintTexture;

    /// <summary>The index found by the latest lookup; -1 after a failed picture, mask or shading lookup.</summary>
    public int lastOutfitIndex = -1;

    /// <summary>The piece's picture, or null for an id the catalogue does not hold.</summary>
    public Sprite? GetSprite(string outfitID) => Find(outfitID)?.imgSprite;

    /// <summary>The piece's shape, or null for an id the catalogue does not hold.</summary>
    public Sprite? GetMask(string outfitID) => Find(outfitID)?.maskSprite;

    /// <summary>The piece's shading, or null for an id the catalogue does not hold.</summary>
    public Sprite? GetOclussion(string outfitID) => Find(outfitID)?.ambientOcclusion;

    /// <summary>The piece, or null (leaving the last index as it was) for an id the catalogue does not hold.</summary>
    public Outfit? GetOutfit(string outfitID)
    {
        int index = IndexOf(outfitID);
        if (index < 0) return null;
        lastOutfitIndex = index;
        return outfits[index];
    }

    /// <summary>The slot scale of the piece of the latest successful lookup (one when there is none).</summary>
    public Vector2 GetLastIndexSpriteSize() => Last?.size ?? Vector2.One;

    /// <summary>The slot position of the piece of the latest successful lookup (zero when there is none).</summary>
    public Vector3 GetLastIndexSpriteLocalPosition() => Last?.localPosition ?? Vector3.Zero;

    private Outfit? Last => lastOutfitIndex >= 0 && lastOutfitIndex < outfits.Length ? outfits[lastOutfitIndex] : null;

    private Outfit? Find(string outfitID)
    {
        lastOutfitIndex = IndexOf(outfitID);
        return Last;
    }

    private int IndexOf(string outfitID)
    {
        for (int i = 0; i < outfits.Length; i++)
        {
            if (outfits[i].id == outfitID) return i;
        }
        return -1;
    }
}
