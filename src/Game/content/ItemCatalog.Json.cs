/*
 * Turns the item catalogue's JSON text into item assets and the coin asset. Read walks the
 * document, taking the coin first and then the items in order, and hands each element to ReadItem,
 * which relies on small field readers that either return a checked value or throw a
 * FormatException naming the field. Read catches that per element, so one bad item costs only
 * itself, while errors outside the item loop end the reading. The coin asset is built after either
 * outcome.
 */
using System.Globalization;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

public static partial class ItemCatalog
{
    /// <summary>
    /// Taken from the enum member's name, so renaming that member also changes the coin's default
    /// name.
    /// </summary>
    private const string CoinName = nameof(wareHouseElementType.coins);
    private const string CoinIcon = "art/ui/coin.svg";

    // A storehouse slot holds at most 99 of an item.
    private const int MaxItemAmount = 99;

    /// <summary>
    /// Builds a catalogue from its JSON text. An entry that is malformed (a missing or mistyped field,
    /// a value out of range, a repeated name) is skipped with a warning; unreadable text gives an
    /// empty catalogue, and the coin falls back to the coin picture.
    /// </summary>
    public static Contents Read(string json)
    {
        // Declared outside the try so that the return below has usable values even when parsing
        // fails at once.
        var items = new List<SO_TamagotchiItemData>();
        string coinName = CoinName, coinIcon = CoinIcon;
        try
        {
            using var doc = JsonDocument.Parse(json, DataJson.DocumentOptions);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("coin", out var coin) && coin.ValueKind == JsonValueKind.Object)
            {
                // A missing, empty or non-text name keeps the default.
                coinName = OptionalText(coin, "name") ?? coinName;
                coinIcon = ArtPath(coin, "icon");
            }
            // An empty list passes and gives an empty catalogue without a warning.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("items", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException("it has no \"items\" list");
            int index = 0;
            foreach (var element in list.EnumerateArray())
            {
                try
                {
                    var item = ReadItem(element);
                    // Compared with accepted items only: the first valid entry keeps the name, and
                    // a malformed one does not reserve it.
                    if (items.Any(other => other.itemName == item.itemName))
                        throw new FormatException($"\"{item.itemName}\" is already in the catalogue");
                    items.Add(item);
                }
                catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
                {
                    Log.Warning($"Item entry {index} in {DataPath} is skipped: {e.Message}");
                }
                // Stands after the catch so that skipped entries count too; the number in a
                // warning is the element's zero-based place in the file.
                index++;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning($"The item catalogue {DataPath} could not be read: {e.Message}");
        }
        var coinData = new SO_WareHouseElementData { name = coinName, icon = Sprites.Load(coinIcon) };
        return new Contents(items, coinData);
    }

    /// <summary>
    /// Reads and checks every field before loading either sprite, so a malformed entry loads no
    /// picture.
    /// </summary>
    private static SO_TamagotchiItemData ReadItem(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new FormatException("it is not an object");
        var itemName = Text(entry, "itemName");
        var tier = Whole(entry, "tier", 1, 3);
        var prize = Whole(entry, "prize", 0, int.MaxValue);
        var initAmount = Whole(entry, "initAmount", 0, MaxItemAmount);
        var valueID = Need(entry, "valueID");
        var animationName = Text(entry, "animationName");
        var valueAmount = Amount(entry, "valueAmount");
        var itemSprite = ArtPath(entry, "itemSprite");
        var valueSprite = ArtPath(entry, "valueSprite");
        return new SO_TamagotchiItemData
        {
            // Level rewards save counts under the asset's name, so it is the item's saved key.
            name = itemName,
            tier = tier,
            prize = prize,
            initAmount = initAmount,
            itemName = itemName,
            itemSprite = Sprites.Load(itemSprite),
            valueSprite = Sprites.Load(valueSprite),
            valueID = valueID,
            animationName = animationName,
            valueAmount = valueAmount,
        };
    }

    /// <summary>
    /// Expects an object, since TryGetProperty throws on other kinds; both callers' elements are
    /// checked before they get here. Empty text counts as absent.
    /// </summary>
    private static string? OptionalText(JsonElement entry, string field) =>
        entry.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text ? text : null;

    private static string Text(JsonElement entry, string field) =>
        OptionalText(entry, field) ?? throw new FormatException($"\"{field}\" is missing or not a text");

    private static string ArtPath(JsonElement entry, string field)
    {
        var path = Text(entry, field);
        if (path.Contains("..") || Path.IsPathRooted(path) || path.Contains('\\'))
            throw new FormatException($"\"{field}\" is not a path inside the data folder");
        return path;
    }

    /// <summary>
    /// Both bounds are inclusive, so a tier of 1 or 3 passes and 0 or 4 does not.
    /// </summary>
    private static int Whole(JsonElement entry, string field, int min, int max)
    {
        // The kind is tested first because TryGetInt32 throws on a non-number. It returns false
        // for 2.5 and for values beyond the int range, so nothing is rounded or wrapped.
        if (!entry.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw new FormatException($"\"{field}\" is missing or not a whole number");
        if (number < min || number > max) throw new FormatException($"\"{field}\" {number} is outside {min} to {max}");
        return number;
    }

    private static float Amount(JsonElement entry, string field)
    {
        if (!entry.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Number)
            throw new FormatException($"\"{field}\" is missing or not a number");
        // The range is checked after conversion to float, so a positive number too small for a
        // float, such as 1e-60, becomes 0 and is refused.
        var amount = value.GetSingle();
        // Needs live in [0, 1], so an amount above 1 would fill any need in one use.
        if (!(amount > 0f && amount <= 1f))
            throw new FormatException($"\"{field}\" {amount.ToString(CultureInfo.InvariantCulture)} is outside (0, 1]");
        return amount;
    }

    /// <summary>
    /// The match is case-sensitive, and the parse below cannot fail once the name has been found.
    /// </summary>
    private static E_TamagotchiValuesID Need(JsonElement entry, string field)
    {
        var text = Text(entry, field);
        // Only member names count: they are what the needs are saved under, and a bare number would slip through parsing.
        if (!Enum.GetNames<E_TamagotchiValuesID>().Contains(text))
            throw new FormatException($"\"{field}\" \"{text}\" is not a need");
        return Enum.Parse<E_TamagotchiValuesID>(text);
    }
}
