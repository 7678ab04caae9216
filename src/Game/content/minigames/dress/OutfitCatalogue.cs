/*
 * Turns the outfit catalogue's JSON text into the pieces of one kind, with their pictures and
 * their two tracing figures. DressContent calls Read once per kind with the same text, and each
 * call parses it afresh. Read walks the entries, ReadOutfit builds a piece from one entry, and
 * ReadFigure builds its drawing or cutting figure. The figures copy the element templates out of
 * the DressContent passed in, so its constructor must set those templates before it calls Read.
 */
using System.Numerics;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Reads one kind of piece from the outfit catalogue: pictures, masks, shadings, slot places and the
/// drawing and cutting figures. A malformed piece is skipped with a warning; an unreadable text gives
/// an empty catalogue.
/// </summary>
public static class OutfitCatalogue
{
    /// <summary>The catalogue of a kind ("top", "bottom" or "complement") from the JSON text.</summary>
    public static SO_OutfitItems Read(string? json, string kind, DressContent content)
    {
        // The catalogue exists before any parsing, so each way out of the method returns an object
        // with its name set.
        var catalogue = new SO_OutfitItems { name = $"Outfit_{kind}" };
        // No warning here: the caller has already logged the missing file, once for the three
        // kinds.
        if (json is null) return catalogue;
        var outfits = new List<Outfit>();
        try
        {
            // The document is disposed when the try block ends, so everything kept from it must
            // have been read into the pieces by then.
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty(kind, out var section) || section.ValueKind != JsonValueKind.Object)
                throw new FormatException($"it has no \"{kind}\" section");
            // The paint texture is optional: if it is absent or not a string, the field is left
            // alone and the pieces are still read.
            if (section.TryGetProperty("paintTexture", out var paint) && paint.ValueKind == JsonValueKind.String)
                catalogue.paintTexture = Sprites.Load(paint.GetString()!);
            if (section.TryGetProperty("outfits", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                // Counts skipped entries too, so a warning gives the entry's place in the JSON
                // array. If entry 1 of three is bad, the warning says 1 and the result holds
                // entries 0 and 2.
                int index = 0;
                foreach (var entry in list.EnumerateArray())
                {
                    try
                    {
                        // A piece is added only once it has been read whole; a missing property or
                        // a wrong JSON type throws, and the loop goes on with the next entry.
                        outfits.Add(ReadOutfit(entry, content));
                    }
                    catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
                    {
                        Log.Warning($"Outfit {kind} {index} in {DressContent.Path} is skipped: {e.Message}");
                    }
                    index++;
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"The {kind} outfits in {DressContent.Path} could not be read: {e.Message}");
        }
        // Runs after a caught failure as well, so unreadable text gives an empty array.
        catalogue.outfits = outfits.ToArray();
        return catalogue;
    }

    private static Outfit ReadOutfit(JsonElement entry, DressContent content)
    {
        // Read first because both figures' names are built from it. GetString returns null for a
        // JSON null, which is turned into the FormatException that Read catches per entry.
        string id = entry.GetProperty("id").GetString() ?? throw new FormatException("a piece has no id");
        return new Outfit
        {
            id = id,
            imgSprite = Sprites.Load(entry.GetProperty("picture").GetString()!),
            maskSprite = Sprites.Load(entry.GetProperty("mask").GetString()!),
            ambientOcclusion = Sprites.Load(entry.GetProperty("shading").GetString()!),
            size = Vec2(entry.GetProperty("size")),
            localPosition = Vec3(entry.GetProperty("localPosition")),
            waypointMinigameDraw = ReadFigure(entry.GetProperty("draw"), $"{id}_draw", content),
            waypointMinigameCut = ReadFigure(entry.GetProperty("cut"), $"{id}_cut", content),
        };
    }

    /// <summary>
    /// Every property is required, even when its list is empty, since GetProperty throws on a
    /// missing one and the whole piece is then skipped. ToArray runs the queries at once, while the
    /// document is open and inside the entry's try block.
    /// </summary>
    private static SO_WaypointMinigameInfo ReadFigure(JsonElement figure, string name, DressContent content) => new()
    {
        name = name,
        templateDraw = content.TemplateDraw,
        templateWaypoint = content.TemplateWaypoint,
        templateAnimWaypoint = content.TemplateAnimWaypoint,
        shape = Sprites.Load(figure.GetProperty("shape").GetString()!),
        shapePosition = Vec3(figure.GetProperty("shapePosition")),
        shapeScale = Vec3(figure.GetProperty("shapeScale")),
        waypointsInfo = figure.GetProperty("waypoints").EnumerateArray()
            .Select(w => new WaypointInfo(Vec3(w.GetProperty("position")), Vec3(w.GetProperty("scale")))).ToArray(),
        drawpointsInfo = figure.GetProperty("drawpoints").EnumerateArray()
            .Select(d => new DrawpointInfo(d.GetProperty("indexWaypoint").GetInt32(), Vec3(d.GetProperty("position")), Vec3(d.GetProperty("scale")),
                Sprites.Load(d.GetProperty("sprite").GetString()!), d.GetProperty("isHide").GetBoolean())).ToArray(),
        animWaypointsInfo = figure.GetProperty("animWaypoints").EnumerateArray()
            .Select(a => new AnimWaypointInfo(a.GetProperty("indexWaypoint").GetInt32(), Vec3(a.GetProperty("position")), Vec3(a.GetProperty("scale")),
                Sprites.Load(a.GetProperty("sprite").GetString()!), Vec3(a.GetProperty("destinyPos")))).ToArray(),
    };

    private static Vector2 Vec2(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());

    /// <summary>
    /// Takes two numbers and sets z to 0, for scales as well as positions: [1.5, -2] becomes (1.5,
    /// -2, 0).
    /// </summary>
    private static Vector3 Vec3(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle(), 0f);
}
