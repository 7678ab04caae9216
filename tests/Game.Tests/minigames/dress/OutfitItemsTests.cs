/*
 * Checks the lookups of the outfit catalogues, both by string id and by ETopOutfit value, and the
 * equality of Outfit. A lookup that succeeds stores the index of its piece in lastOutfitIndex, and
 * the GetLastIndex methods then answer for that piece. They therefore depend on the lookup made
 * before them, and the order of calls in these tests matters.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class OutfitItemsTests
{
    private static readonly Sprite First = new(new Texture(4, 4, "first"), new Vector2(0.5f, 0.5f));
    private static readonly Sprite Second = new(new Texture(4, 4, "second"), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The id "shirt" appears at index 0 and index 2 with different masks, so a search that kept
    /// the last match would return Second.
    /// </summary>
    private static SO_OutfitItems Catalogue() => new()
    {
        outfits =
        [
            new Outfit { id = "shirt", maskSprite = First, size = new Vector2(0.5f, 0.6f), localPosition = new Vector3(1f, 2f, 0f) },
            new Outfit { id = "skirt", maskSprite = Second, size = new Vector2(2f, 2f) },
            new Outfit { id = "shirt", maskSprite = Second },
        ],
    };

    [Fact]
    public void LookupsFindTheFirstPieceWithTheIdAndAnswerItsPlace()
    {
        var catalogue = Catalogue();
        Assert.Same(First, catalogue.GetMask("shirt"));
        Assert.Equal(0, catalogue.lastOutfitIndex);
        Assert.Equal(new Vector2(0.5f, 0.6f), catalogue.GetLastIndexSpriteSize());
        Assert.Equal(new Vector3(1f, 2f, 0f), catalogue.GetLastIndexSpriteLocalPosition());
        Assert.Same(catalogue.outfits[1], catalogue.GetOutfit("skirt"));
        Assert.Equal(new Vector2(2f, 2f), catalogue.GetLastIndexSpriteSize());
    }

    [Fact]
    public void AMissingIdGivesNothingAndOnlyTheSpriteLookupsForgetTheLastIndex()
    {
        var catalogue = Catalogue();
        catalogue.GetOutfit("skirt");
        // Ids are matched with case. This miss through GetOutfit leaves the index at 1, where
        // "skirt" was found, while the GetMask miss below sets it to -1.
        Assert.Null(catalogue.GetOutfit("Skirt"));
        Assert.Equal(1, catalogue.lastOutfitIndex);
        Assert.Null(catalogue.GetMask("hat"));
        Assert.Equal(-1, catalogue.lastOutfitIndex);
        // With the index at -1 there is no piece to read, and the size falls back to one by one.
        Assert.Equal(Vector2.One, catalogue.GetLastIndexSpriteSize());
    }

    [Fact]
    public void TheTypedCatalogueFindsByEnumerationValue()
    {
        var tops = new SO_OutfitTopItems
        {
            outfits = [new() { OutfitType = ETopOutfit.Top2, imgSprite = First, size = new Vector2(3f, 3f) }, new() { OutfitType = ETopOutfit.Top2, imgSprite = Second }],
        };
        Assert.Same(First, tops.GetSprite(ETopOutfit.Top2));
        Assert.Equal(new Vector2(3f, 3f), tops.GetLastIndexSpriteSize());
        Assert.Null(tops.GetSprite(ETopOutfit.Top4));
        Assert.Equal(-1, tops.lastOutfitIndex);
    }

    [Fact]
    public void AnOutfitsHashCombinesItsIdAndPicture()
    {
        var a = new Outfit { id = "shirt", imgSprite = First };
        // The expected value is computed here because .NET string hashes differ from one process
        // to the next, and unchecked lets the product wrap.
        int expected = unchecked("shirt".GetHashCode(StringComparison.Ordinal) * 883 + First.GetHashCode() + 681431525);
        Assert.Equal(expected, a.GetHashCode());
        Assert.Equal(a, new Outfit { id = "shirt", imgSprite = First });
        Assert.NotEqual(a, new Outfit { id = "shirt", imgSprite = Second });
    }
}
