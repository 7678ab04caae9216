/*
 * Checks that outfit picks launched on the dress channel reach the fairy's clothing slots. Rig
 * wires one FairyState to a channel, small top and bottom catalogues and three slots. A launched
 * id is looked up in the catalogue for its slot, and the piece found sets that slot's mask, scale,
 * position and shading sprite. Each test builds its objects inside a HeadlessHost and steps once
 * before it launches a pick, so the fairy has started by then.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FairyStateTests
{
    private static Sprite Art(string name) => new(new Texture(8, 8, name), new Vector2(0.5f, 0.5f));

    private sealed class Rig
    {
        public readonly SO_DressEventChannel Channel = new();
        public readonly SO_OutfitItems Tops = new();
        public readonly SO_OutfitItems Bottoms = new();
        public readonly FairyState Fairy;

        public Rig()
        {
            Tops.outfits =
            [
                new Outfit { id = "shirt", maskSprite = Art("shirt mask"), ambientOcclusion = Art("shirt shade"), size = new Vector2(0.4f, 0.5f), localPosition = new Vector3(0f, 0.4f, 0f) },
                new Outfit { id = "sweater", maskSprite = Art("sweater mask"), ambientOcclusion = Art("sweater shade"), size = new Vector2(0.3f, 0.3f) },
            ];
            Bottoms.outfits = [new Outfit { id = "skirt", maskSprite = Art("skirt mask"), ambientOcclusion = Art("skirt shade"), size = new Vector2(0.6f, 0.6f), localPosition = new Vector3(0f, -1f, 0f) }];
            var go = new GameObject("Fairy");
            Fairy = go.AddComponent<FairyState>();
            Fairy.fairyDressChannel = Channel;
            Fairy.topOutfits = Tops;
            Fairy.bottomOutfits = Bottoms;
            // The complement catalogue has no pieces, as these tests launch only tops and bottoms.
            Fairy.complementOutfits = new SO_OutfitItems();
            (Fairy.topTransform, Fairy.topOclussion) = Slot(go, "Top");
            (Fairy.bottomTransform, Fairy.bottomOclussion) = Slot(go, "Bottom");
            (Fairy.complementTransform, Fairy.complementOclussion) = Slot(go, "Complement");
        }

        private static (Transform, SpriteRenderer) Slot(GameObject fairy, string name)
        {
            // The mask sits on the slot itself and the shading renderer on a child, so moving or
            // scaling the slot carries both.
            var slot = new GameObject(name, fairy.Transform);
            slot.AddComponent<SpriteMask>();
            return (slot.Transform, new GameObject("Shading", slot.Transform).AddComponent<SpriteRenderer>());
        }
    }

    [Fact]
    public void APickedTopReshapesMovesAndShadesOnlyTheTopSlotAndAgainGivesTheSameResult()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        host.Step();
        // The bottom is dressed first, so its slot holds known values that a top pick could
        // disturb.
        rig.Channel.LaunchBottomOutfit("skirt");
        // The second pass catches changes that pile up: a scale multiplied again would become
        // (0.16, 0.25), and an offset added again would put the slot at y 0.8.
        for (int pick = 0; pick < 2; pick++)
        {
            rig.Channel.LaunchTopOutfit("shirt");
            var top = rig.Fairy.topTransform!;
            Assert.Same(rig.Tops.outfits[0].maskSprite, top.GameObject.GetComponent<SpriteMask>()!.Sprite);
            Assert.Equal(new Vector2(0.4f, 0.5f), top.LocalScale);
            // The piece stores a Vector3 position, while the slot's LocalPosition is compared as a
            // Vector2, so only x and y count.
            Assert.Equal(new Vector2(0f, 0.4f), top.LocalPosition);
            Assert.Same(rig.Tops.outfits[0].ambientOcclusion, rig.Fairy.topOclussion!.Sprite);
            Assert.Same(rig.Bottoms.outfits[0].maskSprite, rig.Fairy.bottomTransform!.GameObject.GetComponent<SpriteMask>()!.Sprite);
            Assert.Equal(new Vector2(0f, -1f), rig.Fairy.bottomTransform.LocalPosition);
        }
    }

    [Fact]
    public void APieceMissingFromTheCatalogueLeavesTheFairyAsSheIsWithOneLogLine()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        host.Step();
        rig.Channel.LaunchTopOutfit("sweater");
        // No top has this id, so the sweater put on just before must stay, with its mask and its
        // 0.3 scale.
        rig.Channel.LaunchTopOutfit("cape");
        Assert.Same(rig.Tops.outfits[1].maskSprite, rig.Fairy.topTransform!.GameObject.GetComponent<SpriteMask>()!.Sprite);
        Assert.Equal(new Vector2(0.3f, 0.3f), rig.Fairy.topTransform.LocalScale);
        Assert.Equal(1, host.Log.Count("The fairy has no top 'cape'"));
    }

    [Fact]
    public void ThePickIsAnnouncedBeforeTheSelectorEndsSoTheFairyIsDressedWhenTheNextMinigameStarts()
    {
        using var host = new HeadlessHost();
        var rig = new Rig();
        var minigames = new SO_DefaultEventChannel();
        var selector = new GameObject("Selector").AddComponent<SelectorMinigame>();
        selector.dressEventChannel = rig.Channel;
        selector.miniGameChannel = minigames;
        host.Step();
        Sprite? wornAtEnd = null;
        // The worn sprite is read inside the completion handler, because a check after
        // SetTopOutfit returns would pass whichever came first, the pick or the end.
        minigames.CompletedAction += _ => wornAtEnd = rig.Fairy.topTransform!.GameObject.GetComponent<SpriteMask>()!.Sprite;
        selector.SetTopOutfit("shirt");
        Assert.Same(rig.Tops.outfits[0].maskSprite, wornAtEnd);
        Assert.Equal(0, selector.SetRenderingOrder(7));
    }
}
