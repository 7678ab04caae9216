/*
 * Checks how the accessory catalogue is built from two JSON texts, one for the horse's slots and
 * one for the items, and how it copes when they are faulty or empty. The game's own data is
 * reached through HorseItemsCatalog.Of, which shares one catalogue per runtime, while the tests of
 * bad input pass their texts to the constructor. Each test creates its host first, because the
 * warnings are read from that host's log. The last test plays a level whose accessories have been
 * taken away.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HorseItemsCatalogTests
{
    /// <summary>
    /// Saddles have one renderer and socks have two, so the same single picture is enough for one
    /// slot and too few for the other. The remaining categories have no slot here.
    /// </summary>
    private const string TwoSlots = """
        { "slots": [
          { "category": "saddles", "anchorBone": "body", "touchBox": { "center": { "x": 0, "y": 0 }, "size": { "x": 1, "y": 1 } },
            "renderers": [ { "name": "saddle", "bone": "body", "order": 0, "pivot": { "x": 0.5, "y": 0.5 } } ] },
          { "category": "socks", "anchorBone": "body", "touchBox": { "center": { "x": 0, "y": -1 }, "size": { "x": 2, "y": 1 } },
            "renderers": [ { "name": "left", "bone": "body", "order": 1, "pivot": { "x": 0.5, "y": 0.5 } },
                           { "name": "right", "bone": "body", "order": 2, "pivot": { "x": 0.5, "y": 0.5 } } ] } ] }
        """;

    [Fact]
    public void TheAuthoredCatalogueFillsSixCategoriesOfFourFittedToTheirSlotsWithoutAWarning()
    {
        using var host = new HeadlessHost();
        var catalog = HorseItemsCatalog.Of(host.Runtime);
        foreach (var type in Enum.GetValues<HorseItemsType>())
        {
            var slot = catalog.Slot(type);
            Assert.NotNull(slot);
            var items = catalog.Category(type).horseItems;
            // A lower limit: the minigame needs an item for each of its buttons, and a longer
            // category passes too.
            Assert.True(items.Length >= DecorationMinigame.ItemButtons, $"{type} has {items.Length} items");
            Assert.All(items, item =>
            {
                Assert.Equal(type, item.itemType);
                Assert.NotNull(item.miniatureSprite);
                // One sprite for each renderer of the slot; a different count would leave a
                // renderer bare or a sprite unused.
                Assert.Equal(slot.Renderers.Count, item.itemsSprites.Length);
                Assert.All(item.itemsSprites, s => Assert.NotNull(s));
            });
            Assert.Same(items[0].miniatureSprite, catalog.Icon(type));
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void BadEntriesAreLeftOutWithOneWarningEachAndTheRestStaysUsable()
    {
        using var host = new HeadlessHost();
        // Each fault is handled where it occurs. The saddles have an unknown icon, an item without
        // a miniature, a path leading out of the data folder and a repeated id, so one of four
        // items is left. The sock has a missing miniature file and one picture too few, yet stays
        // in the catalogue. The last category is unknown.
        const string items = """
            { "items": [], "horseItems": [
              { "category": "saddles", "icon": "saddles_gone", "items": [
                { "id": "saddles_rose", "miniature": "art/accessories/saddles/rose_mini.svg", "sprites": ["art/accessories/saddles/rose_saddle.svg"] },
                { "id": "saddles_nameless", "sprites": ["art/accessories/saddles/sky_saddle.svg"] },
                { "id": "saddles_outside", "miniature": "../secret.svg", "sprites": [] },
                { "id": "saddles_rose", "miniature": "art/accessories/saddles/rose_mini.svg", "sprites": ["art/accessories/saddles/rose_saddle.svg"] } ] },
              { "category": "socks", "items": [
                { "id": "socks_one", "miniature": "art/accessories/socks/no_such_mini.svg", "sprites": ["art/accessories/socks/striped_frontRightSock.svg"] } ] },
              { "category": "wings", "items": [] } ] }
            """;
        var catalog = new HorseItemsCatalog(TwoSlots, items);

        // The first holder of an id wins; the later copy is the one that is dropped.
        Assert.Equal(["saddles_rose"], catalog.Category(HorseItemsType.saddles).horseItems.Select(i => i.id));
        Assert.Same(catalog.Category(HorseItemsType.saddles).horseItems[0].miniatureSprite, catalog.Icon(HorseItemsType.saddles));
        // Neither text mentions collars, but the category still exists and is empty, so callers
        // can read its items without a null check. Only the icon is null.
        Assert.Empty(catalog.Category(HorseItemsType.collars).horseItems);
        Assert.Null(catalog.Icon(HorseItemsType.collars));
        // These counts fix the wording of each warning and that it is logged once, so rewording a
        // message in the catalogue means changing it here as well.
        Assert.Equal(1, host.Log.Count("The saddles button's icon 'saddles_gone' is not in the catalogue; it shows the first item."));
        Assert.Equal(1, host.Log.Count("A saddles item in items.json is skipped: \"miniature\" is missing"));
        Assert.Equal(1, host.Log.Count("A saddles item in items.json is skipped: \"../secret.svg\" is not a path inside the data folder"));
        Assert.Equal(1, host.Log.Count("A saddles item in items.json is skipped: \"saddles_rose\" is already in the catalogue"));
        Assert.Equal(1, host.Log.Count("A horse item category in items.json is skipped: \"wings\" is no accessory category"));
        Assert.Equal(1, host.Log.Count("Horse item 'socks_one' has 1 pictures for the 2 of the socks slot; the slot shows what there is."));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Art 'art/accessories/socks/no_such_mini.svg' could not be loaded"));

        // The sock with one picture still dresses its two-renderer slot: the second stays without one.
        var slot = new GameObject("socks");
        // Both renderers are in place before HorseItem is added and activated, so it has two to
        // dress.
        new GameObject("left", slot.Transform).AddComponent<SpriteRenderer>();
        new GameObject("right", slot.Transform).AddComponent<SpriteRenderer>();
        var horseItem = slot.AddComponent<HorseItem>();
        horseItem.ActivateItem(catalog.Category(HorseItemsType.socks).horseItems[0]);
        Assert.NotNull(horseItem.sprites[0].Sprite);
        Assert.Null(horseItem.sprites[1].Sprite);
        // Full opacity is expected of the renderer without a sprite too.
        Assert.All(horseItem.sprites, r => Assert.Equal(1f, r.Color.A));
    }

    /// <summary>
    /// The cases are a missing slot text with broken items, the reverse, and valid JSON of the
    /// wrong shape: a number where the slot list belongs and an object where the item categories
    /// belong.
    /// </summary>
    [Theory]
    [InlineData(null, "{ not json")]
    [InlineData("{ not json", null)]
    [InlineData("{ \"slots\": 3 }", "{ \"horseItems\": {} }")]
    public void UnreadableFilesGiveAnEmptyCatalogueAndAWarning(string? slots, string? items)
    {
        using var host = new HeadlessHost();
        var catalog = new HorseItemsCatalog(slots, items);
        Assert.All(Enum.GetValues<HorseItemsType>(), t => Assert.Empty(catalog.Category(t).horseItems));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AMinigameWithoutAccessoriesShowsOnlyItsEndButtonAndTheLevelStillEnds()
    {
        using var run = new CareLevelRun(DecorationMinigame.Template());
        // Of returns the catalogue shared within this runtime, so emptying it here reaches the
        // minigame. It has to happen before WaitForStart lets the level run on to it.
        foreach (var type in Enum.GetValues<HorseItemsType>()) HorseItemsCatalog.Of(run.Host.Runtime).Category(type).horseItems = [];
        var play = new DecorationRun(run);
        play.WaitForStart();
        Assert.True(play.EndButton.ActiveSelf);
        Assert.Null(play.Minigame!.Transform.Find("DecorationCanvas/saddlesButton"));
        Assert.Equal(1, run.Host.Log.Count("The decoration minigame has no accessories to offer; it shows only its end button."));

        // With nothing to choose, this button is the way out: one tap must end the minigame
        // exactly once and let the level finish.
        run.Host.Tap(DecorationRun.ScreenCentre(play.EndButton.RectTransform!));
        Assert.Equal(1, run.MinigameEnds);
        run.WaitForLevelEnd();
    }
}
