using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The shared assets of the fairy's clothes, one set per runtime: the dress channel, the pen, the
/// channel the last waypoint raises, the tracing elements' templates and the three piece catalogues
/// read from <c>outfits.json</c>. Every dress-up, tracing and painting template of a level gets the same ones.
/// </summary>
public sealed class DressContent
{
    /// <summary>Where the catalogue lives under the data folder.</summary>
    public const string Path = "outfits.json";

    /// <summary>Builds the assets from the data folder's catalogue.</summary>
    public DressContent()
    {
        TemplateWaypoint = TracingElements.Waypoint(WaypointsChannel);
        TemplateDraw = TracingElements.Stroke();
        TemplateAnimWaypoint = TracingElements.Spark();
        var json = DataFiles.ReadText(Path);
        if (json is null) Log.Warning($"The outfit catalogue {Path} is missing; the fairy has nothing to wear.");
        Tops = OutfitCatalogue.Read(json, "top", this);
        Bottoms = OutfitCatalogue.Read(json, "bottom", this);
        Complements = OutfitCatalogue.Read(json, "complement", this);
    }

    /// <summary>The assets of a runtime.</summary>
    public static DressContent Of(Runtime runtime) => runtime.State<DressContent>();

    /// <summary>Announces the picked pieces.</summary>
    public SO_DressEventChannel DressChannel { get; } = new() { name = "DressEventChannel" };

    /// <summary>Raised by a figure's last waypoint.</summary>
    public SO_DefaultEventChannel WaypointsChannel { get; } = new() { name = "WaypointsChannel" };

    /// <summary>The pen shared by the colour buttons and the canvas.</summary>
    public SO_PaintSettings PaintSettings { get; } = new() { name = "PaintSettings" };

    /// <summary>Template of a waypoint.</summary>
    public ObjectTemplate TemplateWaypoint { get; }

    /// <summary>Template of a stroke or guide piece.</summary>
    public ObjectTemplate TemplateDraw { get; }

    /// <summary>Template of an animated element.</summary>
    public ObjectTemplate TemplateAnimWaypoint { get; }

    /// <summary>The tops.</summary>
    public SO_OutfitItems Tops { get; }

    /// <summary>The bottoms.</summary>
    public SO_OutfitItems Bottoms { get; }

    /// <summary>The complements.</summary>
    public SO_OutfitItems Complements { get; }

    /// <summary>The catalogue of a kind.</summary>
    public SO_OutfitItems Catalogue(EOutfitType kind) => kind switch
    {
        EOutfitType.Top => Tops,
        EOutfitType.Bottom => Bottoms,
        _ => Complements,
    };
}
