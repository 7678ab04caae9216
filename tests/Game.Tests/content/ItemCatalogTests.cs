/*
 * Checks the item catalogue from two sides: Load and Get on the game's own item data, and Read on
 * JSON texts put together in the tests. Read returns the usable items together with the coin, and
 * answers a bad entry or text with a warning instead of an exception. The texts combine the valid
 * entries Good and Other with one faulty entry, to show that the fault stays contained. A host
 * comes first in each test, since the catalogue belongs to the current runtime and warnings go to
 * its log.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ItemCatalogTests
{
    /// <summary>
    /// Compared as a sequence, so the order matters as well as the spelling: Load must return the
    /// items in this alphabetical order.
    /// </summary>
    private static readonly string[] SavedKeys = ["Apple", "Ball", "Broom", "Brush", "Carrot", "Grass", "Hose", "StickWithRope", "Teddy"];
    private static readonly string[] HorseAnimations = ["TypeLove", "LevelBeber", "LevelHappy", "TypeSleep1"];

    /// <summary>
    /// Constant because it is also used in an InlineData attribute, where it serves as the
    /// duplicate entry.
    /// </summary>
    private const string Good = """
        { "itemName": "Apple", "tier": 1, "prize": 10, "initAmount": 2, "itemSprite": "art/items/apple.svg",
          "valueID": "satiety", "valueSprite": "art/needs/satiety.svg", "animationName": "LevelBeber", "valueAmount": 0.15 }
        """;

    private const string Other = """
        { "itemName": "Ball", "tier": 2, "prize": 15, "initAmount": 0, "itemSprite": "art/items/ball.svg",
          "valueID": "happiness", "valueSprite": "art/needs/happiness.svg", "animationName": "LevelHappy", "valueAmount": 0.2 }
        """;

    [Fact]
    public void AllNineItemsLoadWithTheirArtUnderTheirSavedKeys()
    {
        using var host = new HeadlessHost();
        var items = ItemCatalog.Load();

        Assert.Equal(SavedKeys, items.Select(i => i.itemName));
        Assert.Equal(SavedKeys, ItemCatalog.ItemNames);
        foreach (var item in items)
        {
            Assert.Equal(item.itemName, item.name);
            // These ranges describe the present data and are partly tighter than what Read
            // accepts: initAmount may be up to 99 there and valueAmount up to 1. A new item may
            // load well and still need a wider range here.
            Assert.InRange(item.tier, 1, 3);
            Assert.InRange(item.prize, 10, 60);
            Assert.InRange(item.initAmount, 0, 2);
            Assert.InRange(item.valueAmount, 0.10f, 0.35f);
            Assert.Contains(item.animationName, HorseAnimations);
            Assert.Equal((256, 256), (item.itemSprite!.Frame.Width, item.itemSprite.Frame.Height));
            // Each need has one icon, so the icon names the need the item raises.
            Assert.Equal(item.valueID.ToString(), item.valueSprite!.Name);
        }
        Assert.Equal("coins", ItemCatalog.Coin.name);
        Assert.Equal("coin", ItemCatalog.Coin.icon!.Name);
        Assert.False(host.Log.Contains("Showing a placeholder"));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("Apple", E_TamagotchiValuesID.satiety)]
    [InlineData("Carrot", E_TamagotchiValuesID.satiety)]
    [InlineData("Grass", E_TamagotchiValuesID.satiety)]
    [InlineData("Ball", E_TamagotchiValuesID.happiness)]
    [InlineData("StickWithRope", E_TamagotchiValuesID.happiness)]
    [InlineData("Brush", E_TamagotchiValuesID.cleanliness)]
    [InlineData("Broom", E_TamagotchiValuesID.cleanliness)]
    [InlineData("Hose", E_TamagotchiValuesID.cleanliness)]
    [InlineData("Teddy", E_TamagotchiValuesID.love)]
    public void EachItemRaisesTheNeedItIsFor(string itemName, E_TamagotchiValuesID need)
    {
        using var host = new HeadlessHost();
        Assert.Equal(need, ItemCatalog.Get(itemName)!.valueID);
    }

    [Fact]
    public void TheCatalogueIsSharedWithinARuntimeAndFreshInTheNext()
    {
        SO_TamagotchiItemData first;
        using (var host = new HeadlessHost())
        {
            first = ItemCatalog.Get("Apple")!;
            // Apple is first in the list, so index 0 must be the very object that Get returned.
            Assert.Same(first, ItemCatalog.Load()[0]);
            Assert.Same(ItemCatalog.Coin, ItemCatalog.Coin);
            // Names are case-sensitive, and an unknown one gives null, not an exception.
            Assert.Null(ItemCatalog.Get("apple"));
        }
        // The block above has disposed of the first host by now, so this runtime has to load its
        // own objects.
        using var next = new HeadlessHost();
        Assert.NotSame(first, ItemCatalog.Get("Apple"));
    }

    [Theory]
    [InlineData("""{ "tier": 1 }""", "\"itemName\" is missing")]
    [InlineData("42", "not an object")]
    [InlineData(Good, "already in the catalogue")]
    public void AMalformedEntryIsSkippedWithAWarning(string entry, string reason)
    {
        using var host = new HeadlessHost();
        // With two dollar signs, single braces are plain JSON and double braces insert a value.
        // The faulty entry stands between two good ones, so Ball shows that reading goes on after
        // it.
        var contents = ItemCatalog.Read($$"""{ "items": [ {{Good}}, {{entry}}, {{Other}} ] }""");

        Assert.Equal(["Apple", "Ball"], contents.Items.Select(i => i.itemName));
        // Entries are counted from 0, so entry 1 is the second in the list.
        Assert.True(host.Log.Contains("Item entry 1 in items.json is skipped"));
        Assert.True(host.Log.Contains(reason), string.Join("\n", host.Log.Entries.Select(e => e.Message)));
    }

    /// <summary>
    /// Several values lie just past a limit: tier 4 after 3, initAmount 100 after 99, and
    /// valueAmount 0, which its range excludes. The need "4" matters because .NET's enum parsing
    /// accepts digits in a string, so the reader has to refuse them itself.
    /// </summary>
    [Theory]
    [InlineData("tier", "4", "outside 1 to 3")]
    [InlineData("tier", "1.5", "not a whole number")]
    [InlineData("prize", "-5", "outside 0")]
    [InlineData("initAmount", "100", "outside 0 to 99")]
    [InlineData("valueID", "\"thirst\"", "is not a need")]
    [InlineData("valueID", "\"4\"", "is not a need")]
    [InlineData("valueAmount", "20", "outside (0, 1]")]
    [InlineData("valueAmount", "0", "outside (0, 1]")]
    [InlineData("animationName", "\"\"", "\"animationName\" is missing")]
    [InlineData("itemSprite", "\"../secret.svg\"", "not a path inside the data folder")]
    public void AnEntryWithAFieldOutOfRangeIsSkipped(string field, string value, string reason)
    {
        using var host = new HeadlessHost();
        // Puts the bad value in and moves the old one to an unused name, which keeps the JSON
        // valid: "tier": 2 becomes "tier": 4, "_tier": 2. The search text includes the colon and
        // one space, so Other must keep that spacing or nothing is replaced.
        var bad = Other.Replace($"\"{field}\": ", $"\"{field}\": {value}, \"_{field}\": ");
        var contents = ItemCatalog.Read($$"""{ "items": [ {{Good}}, {{bad}} ] }""");

        Assert.Equal(["Apple"], contents.Items.Select(i => i.itemName));
        Assert.True(host.Log.Contains(reason), string.Join("\n", host.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void UnreadableTextGivesAnEmptyCatalogueAndTheCoinStillHasItsPicture()
    {
        using var host = new HeadlessHost();
        var contents = ItemCatalog.Read("{ not json");

        // The list is empty rather than null, and the coin is there although no text could be
        // parsed, so it can't depend on the entries.
        Assert.Empty(contents.Items);
        Assert.Equal("coins", contents.Coin.name);
        Assert.Equal("coin", contents.Coin.icon!.Name);
        Assert.True(host.Log.Contains("The item catalogue items.json could not be read"));
    }
}
