using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The authored binding of a piece's button in the selector's panel: its tap picks the piece of its kind by its id.</summary>
public sealed class OutfitButton : Component
{
    /// <summary>The selector it picks for.</summary>
    public SelectorMinigame? selector;

    /// <summary>The piece's kind.</summary>
    public EOutfitType outfitType;

    /// <summary>The piece's id.</summary>
    public string outfitId = "";

    /// <summary>Picks the piece.</summary>
    public void Pick()
    {
        if (selector is null) return;
        switch (outfitType)
        {
            case EOutfitType.Top: selector.SetTopOutfit(outfitId); break;
            case EOutfitType.Bottom: selector.SetBottomOutfit(outfitId); break;
            default: selector.SetComplementOutfit(outfitId); break;
        }
    }
}
