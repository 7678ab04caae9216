using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Dresses the fairy: each announced piece reshapes the mask of its kind's slot (through which her
/// dressed layer shows), moves and scales the slot, and swaps the slot's shading.
/// </summary>
public sealed class FairyState : Component
{
    /// <summary>The dress channel.</summary>
    public SO_DressEventChannel? fairyDressChannel;

    /// <summary>The top slot, carrying a sprite mask.</summary>
    public Transform? topTransform;

    /// <summary>The bottom slot, carrying a sprite mask.</summary>
    public Transform? bottomTransform;

    /// <summary>The complement slot, carrying a sprite mask.</summary>
    public Transform? complementTransform;

    /// <summary>The top's shading overlay.</summary>
    public SpriteRenderer? topOclussion;

    /// <summary>The bottom's shading overlay.</summary>
    public SpriteRenderer? bottomOclussion;

    /// <summary>The complement's shading overlay.</summary>
    public SpriteRenderer? complementOclussion;

    /// <summary>The tops.</summary>
    public SO_OutfitItems? topOutfits;

    /// <summary>The bottoms.</summary>
    public SO_OutfitItems? bottomOutfits;

    /// <summary>The complements.</summary>
    public SO_OutfitItems? complementOutfits;

    private bool subscribed;

    /// <summary>Starts listening to the dress channel.</summary>
    protected override void OnStart()
    {
        if (fairyDressChannel is null) return;
        fairyDressChannel.RecieveTopOutfit += SetTopDress;
        fairyDressChannel.RecieveBottomOutfit += SetBottomDress;
        fairyDressChannel.RecieveComplementOutfit += SetComplementDress;
        subscribed = true;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        if (!subscribed || fairyDressChannel is null) return;
        fairyDressChannel.RecieveTopOutfit -= SetTopDress;
        fairyDressChannel.RecieveBottomOutfit -= SetBottomDress;
        fairyDressChannel.RecieveComplementOutfit -= SetComplementDress;
    }

    /// <summary>Shows the top on the fairy.</summary>
    public void SetTopDress(string topOutfit) => Dress(topOutfit, topTransform, topOclussion, topOutfits, "top");

    /// <summary>Shows the bottom on the fairy.</summary>
    public void SetBottomDress(string bottomOutfit) => Dress(bottomOutfit, bottomTransform, bottomOclussion, bottomOutfits, "bottom");

    /// <summary>Shows the complement on the fairy.</summary>
    public void SetComplementDress(string complementOutfit) => Dress(complementOutfit, complementTransform, complementOclussion, complementOutfits, "complement");

    // A piece the catalogue lacks would leave the slot's size and place undefined, so the fairy keeps what she wears.
    private static void Dress(string id, Transform? slot, SpriteRenderer? shading, SO_OutfitItems? catalogue, string kind)
    {
        var mask = catalogue?.GetMask(id);
        if (catalogue is null || mask is null)
        {
            Log.Warning($"The fairy has no {kind} '{id}'; she keeps what she wears.");
            return;
        }
        if (slot is not null)
        {
            if (slot.GameObject.GetComponent<SpriteMask>() is { } slotMask) slotMask.Sprite = mask;
            var size = catalogue.GetLastIndexSpriteSize();
            slot.LocalScale = new Vector2(size.X, size.Y);
            var at = catalogue.GetLastIndexSpriteLocalPosition();
            slot.LocalPosition = new Vector2(at.X, at.Y);
            slot.GameObject.SetActive(true);
        }
        if (shading is not null) shading.Sprite = catalogue.GetOclussion(id);
    }
}
