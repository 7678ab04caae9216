/*
 * Parses two JSON texts, one for slots and one for items, entirely within the constructor. Small
 * field readers throw when a value is missing or has the wrong shape, and whatever DataJson counts
 * as a reading error is caught at the nearest level: item, then slot or category entry, then whole
 * document. What was accepted before an error stays. Items depend on slots, since each picture is
 * loaded with the pivot of the slot renderer at the same position, and button icons are picked
 * last from the items that were accepted.
 */
using System.Numerics;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The horse's accessories, built once per runtime: the slots of <c>art/accessories/slots.json</c>
/// and, from the "horseItems" section of <c>items.json</c>, one <see cref="SO_HorseItems"/> per
/// category whose pictures take their slot renderers' pivots. Bad entries are left out with one
/// warning each; a category that ends up empty is still there, with no items.
/// </summary>
public sealed class HorseItemsCatalog
{
    /// <summary>The slots file under the data folder.</summary>
    public const string SlotsPath = "art/accessories/slots.json";

    /// <summary>
    /// Holds a key for every enum member once the constructor has run, which is why Category can
    /// index it without a check.
    /// </summary>
    private readonly Dictionary<HorseItemsType, SO_HorseItems> categories = new();
    /// <summary>
    /// Only categories with items get a key, so the lookup in Icon yields null for the others.
    /// </summary>
    private readonly Dictionary<HorseItemsType, Sprite?> icons = new();
    private readonly List<HorseItemSlot> slots = new();

    /// <summary>The catalogue of the data folder.</summary>
    public HorseItemsCatalog() : this(DataFiles.ReadText(SlotsPath), DataFiles.ReadText(ItemCatalog.DataPath)) { }

    /// <summary>A catalogue of the given slots and items texts (null for a missing file).</summary>
    public HorseItemsCatalog(string? slotsJson, string? itemsJson)
    {
        // Slots must be read before items: ReadItem asks Slot for the renderers, and without them
        // it would keep no pictures.
        ReadSlots(slotsJson);
        // Each category gets its asset before any item is read, because ReadItems appends to these
        // entries and ReadItem searches them for repeated ids.
        foreach (var type in Enum.GetValues<HorseItemsType>())
            categories[type] = new SO_HorseItems { name = type.ToString() };
        ReadItems(itemsJson);
    }

    /// <summary>The catalogue of a runtime.</summary>
    public static HorseItemsCatalog Of(Runtime runtime) => runtime.State<HorseItemsCatalog>();

    /// <summary>The slots the horse has, in file order.</summary>
    public IReadOnlyList<HorseItemSlot> Slots => slots;

    /// <summary>The items of a category (empty when the catalogue has none).</summary>
    public SO_HorseItems Category(HorseItemsType type) => categories[type];

    /// <summary>The picture of a category's button: the miniature of its icon item, or null for an empty category.</summary>
    public Sprite? Icon(HorseItemsType type) => icons.GetValueOrDefault(type);

    /// <summary>The slot of a category, or null when the slots file has none.</summary>
    public HorseItemSlot? Slot(HorseItemsType type) => slots.FirstOrDefault(s => s.Category == type);

    private void ReadSlots(string? json)
    {
        if (json is null)
        {
            Log.Warning($"The horse's accessory slots {SlotsPath} are missing; the horse can wear nothing.");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, DataJson.DocumentOptions);
            // A root without a "slots" list throws here, outside the inner try, and so ends the
            // whole pass instead of one entry.
            foreach (var entry in Array(doc.RootElement, "slots"))
            {
                try
                {
                    var type = Category(entry);
                    // The first slot of a category wins; a later one is dropped with a warning, so
                    // Slot has one candidate at most.
                    if (slots.Any(s => s.Category == type)) throw new FormatException($"\"{type}\" has a slot already");
                    // ToList runs the field readers now, inside this try, so one bad renderer
                    // rejects its whole slot. The cast cuts an order's fraction: 2.9 becomes 2.
                    var renderers = Array(entry, "renderers").Select(r => new HorseItemSlotRenderer(
                        Text(r, "name"), Text(r, "bone"), Point(r, "pivot"), (int)Number(r, "order"))).ToList();
                    var box = Property(entry, "touchBox");
                    // Adding comes last, after the remaining fields have been read, so a failing
                    // entry leaves no half-filled slot behind.
                    slots.Add(new HorseItemSlot(type, Text(entry, "anchorBone"), Point(box, "center"), Point(box, "size"), renderers));
                }
                catch (Exception e) when (DataJson.IsReadingError(e))
                {
                    Log.Warning($"A slot in {SlotsPath} is skipped: {e.Message}");
                }
            }
        }
        catch (Exception e) when (DataJson.IsReadingError(e))
        {
            Log.Warning($"The horse's accessory slots {SlotsPath} could not be read: {e.Message}");
        }
    }

    private void ReadItems(string? json)
    {
        var iconIds = new Dictionary<HorseItemsType, string>();
        try
        {
            using var doc = JsonDocument.Parse(json ?? "", DataJson.DocumentOptions);
            foreach (var entry in Array(doc.RootElement, "horseItems"))
            {
                try
                {
                    var type = Category(entry);
                    foreach (var element in Array(entry, "items"))
                    {
                        // The array is replaced by a longer copy after each item, so the next
                        // item's duplicate check already sees this one. Two entries naming the
                        // same category add to the same array rather than clash.
                        if (ReadItem(element, type) is { } item) categories[type].horseItems = [.. categories[type].horseItems, item];
                    }
                    // Reached only when the items list could be read. An icon that is not a string
                    // is ignored without a warning, and the last entry of a category that names
                    // one decides.
                    if (entry.TryGetProperty("icon", out var icon) && icon.ValueKind == JsonValueKind.String) iconIds[type] = icon.GetString()!;
                }
                catch (Exception e) when (DataJson.IsReadingError(e))
                {
                    Log.Warning($"A horse item category in {ItemCatalog.DataPath} is skipped: {e.Message}");
                }
            }
        }
        catch (Exception e) when (DataJson.IsReadingError(e))
        {
            Log.Warning($"The horse items in {ItemCatalog.DataPath} could not be read: {e.Message}");
        }
        // Runs after the catch, so items accepted before a failure still give their category an
        // icon.
        foreach (var (type, category) in categories)
        {
            if (category.horseItems.Length == 0) continue;
            // With items a and b, icon "b" picks b, icon "c" warns and picks a, and no icon picks
            // a silently. The failed lookup leaves id null, which is how the last two cases are
            // told apart.
            var iconItem = iconIds.TryGetValue(type, out var id) ? category.horseItems.FirstOrDefault(i => i.id == id) : null;
            if (iconItem is null && id is not null)
                Log.Warning($"The {type} button's icon '{id}' is not in the catalogue; it shows the first item.");
            icons[type] = (iconItem ?? category.horseItems[0]).miniatureSprite;
        }
    }

    /// <summary>
    /// Returns null for a rejected item after logging it here, so the caller goes on with the rest
    /// of the category.
    /// </summary>
    private SO_HorseItems.HorseItemData? ReadItem(JsonElement entry, HorseItemsType type)
    {
        try
        {
            var id = Text(entry, "id");
            // Ids are compared across all categories, not just this one, and case matters.
            if (categories.Values.Any(c => c.horseItems.Any(i => i.id == id))) throw new FormatException($"\"{id}\" is already in the catalogue");
            // The list is completed before any sprite is loaded, so a single bad path rejects the
            // item with nothing loaded for it.
            var pictures = Array(entry, "sprites").Select(p => p.ValueKind == JsonValueKind.String ? CheckedPath(p.GetString()!) : throw new FormatException("a picture is not a path")).ToList();
            // A category without a slot counts as having no renderers: its items are still listed,
            // with a miniature but no pictures to wear.
            var renderers = Slot(type)?.Renderers ?? [];
            // Picture j belongs to renderer j. With three pictures for two renderers the third is
            // dropped; with one picture for two, the array has length 1, so its length can be
            // below the renderer count.
            if (pictures.Count != renderers.Count)
                Log.Warning($"Horse item '{id}' has {pictures.Count} pictures for the {renderers.Count} of the {type} slot; the slot shows what there is.");
            return new SO_HorseItems.HorseItemData
            {
                id = id,
                itemType = type,
                miniatureSprite = Sprites.Load(CheckedPath(Text(entry, "miniature"))),
                itemsSprites = pictures.Take(renderers.Count)
                    .Select((path, j) => (Sprite?)Sprites.Load(path, renderers[j].Pivot)).ToArray(),
            };
        }
        catch (Exception e) when (DataJson.IsReadingError(e))
        {
            Log.Warning($"A {type} item in {ItemCatalog.DataPath} is skipped: {e.Message}");
            return null;
        }
    }

    private static HorseItemsType Category(JsonElement entry)
    {
        var name = Text(entry, "category");
        // Only member names count; a bare number would slip through parsing.
        if (!Enum.GetNames<HorseItemsType>().Contains(name)) throw new FormatException($"\"{name}\" is no accessory category");
        return Enum.Parse<HorseItemsType>(name);
    }

    /// <summary>
    /// Checking the kind first turns a non-object into the same FormatException as an absent field,
    /// since TryGetProperty itself throws on anything but an object.
    /// </summary>
    private static JsonElement Property(JsonElement entry, string field) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(field, out var value) ? value : throw new FormatException($"\"{field}\" is missing");

    /// <summary>
    /// Not an iterator, so a wrong shape throws at the call rather than at the first step of a
    /// loop. The elements still belong to their JsonDocument and must be used before it is
    /// disposed.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement entry, string field)
    {
        var value = Property(entry, field);
        if (value.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{field}\" is not a list");
        return value.EnumerateArray().ToList();
    }

    private static string Text(JsonElement entry, string field) =>
        Property(entry, field) is { ValueKind: JsonValueKind.String } value && value.GetString() is { Length: > 0 } text
            ? text : throw new FormatException($"\"{field}\" is missing or not a text");

    private static Vector2 Point(JsonElement entry, string field)
    {
        var point = Property(entry, field);
        return new Vector2(Number(point, "x"), Number(point, "y"));
    }

    private static float Number(JsonElement entry, string field) =>
        Property(entry, field) is { ValueKind: JsonValueKind.Number } value ? value.GetSingle() : throw new FormatException($"\"{field}\" is not a number");

    /// <summary>
    /// Tests for ".." anywhere in the text, so a file name such as "hat..svg" is refused too.
    /// Whether the file exists is not checked here.
    /// </summary>
    private static string CheckedPath(string path) =>
        path.Contains("..") || System.IO.Path.IsPathRooted(path) || path.Contains('\\') ? throw new FormatException($"\"{path}\" is not a path inside the data folder") : path;
}
