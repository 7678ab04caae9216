using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the fairy who wears the clothes of the level: her picture, her face and three slots, one
/// per kind of piece. A slot's mask takes the piece's shape; through it shows the kind's paint canvas,
/// so the fairy wears the piece as it is painted, under the piece's shading and outline.
/// </summary>
public static class FairyFigure
{
    /// <summary>The sorting layer the fairy is drawn on.</summary>
    public const string Layer = "Interactuables";

    /// <summary>Where the fairy stands (world units).</summary>
    public static readonly Vector2 Place = new(4.6f, -0.9f);

    /// <summary>The fairy's scale.</summary>
    public const float Scale = 0.78f;

    /// <summary>The fairy, under the parent.</summary>
    public static FairyState Build(Transform parent, DressContent content)
    {
        var fairy = new GameObject("Fairy", parent);
        fairy.Transform.Position = Place;
        fairy.Transform.LocalScale = new Vector2(Scale, Scale);
        Renderer(fairy.Transform, "Body", Sprites.Load("art/fairy/fairy.svg"), 0);

        var face = fairy.AddComponent<FairyFace>();
        face.dressChannel = content.DressChannel;
        face.faceRenderer = Renderer(fairy.Transform, "Face", null, 1);
        face.waitFace = Sprites.Load("art/fairy/face_wait.svg");
        face.delightFace = Sprites.Load("art/fairy/face_delight.svg");
        face.happyFace = Sprites.Load("art/fairy/face_happy.svg");
        face.faceRenderer.Sprite = face.waitFace;

        var state = fairy.AddComponent<FairyState>();
        state.fairyDressChannel = content.DressChannel;
        state.topOutfits = content.Tops;
        state.bottomOutfits = content.Bottoms;
        state.complementOutfits = content.Complements;
        (state.bottomTransform, state.bottomOclussion) = Slot(fairy.Transform, "BottomSlot", content.Bottoms, 2);
        (state.topTransform, state.topOclussion) = Slot(fairy.Transform, "TopSlot", content.Tops, 4);
        (state.complementTransform, state.complementOclussion) = Slot(fairy.Transform, "ComplementSlot", content.Complements, 6);
        return state;
    }

    // A slot waits switched off until it gets a piece, so its empty mask lends no shape to the others.
    private static (Transform Slot, SpriteRenderer Shading) Slot(Transform parent, string name, SO_OutfitItems catalogue, int order)
    {
        var slot = new GameObject(name, parent);
        slot.AddComponent<SpriteMask>();
        var dressed = Renderer(slot.Transform, "Dressed", catalogue.paintTexture, order);
        dressed.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var shading = Renderer(slot.Transform, "Shading", null, order + 1);
        slot.SetActive(false);
        return (slot.Transform, shading);
    }

    private static SpriteRenderer Renderer(Transform parent, string name, Sprite? sprite, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = Layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
