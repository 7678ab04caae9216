using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The game's sorting layers, back to front, as every scene of the game uses them.</summary>
public static class GameSortingLayers
{
    /// <summary>Sky and far backdrops.</summary>
    public const string Background = "Background";

    /// <summary>Set dressing in front of the backdrop.</summary>
    public const string Scenery = "Scenery";

    /// <summary>The horse.</summary>
    public const string Horse = "Horse";

    /// <summary>What is put on the horse (outfits, saddles, bows).</summary>
    public const string HorseDecoration = "HorseDecoration";

    /// <summary>Set dressing in front of the horse yet behind what the child touches (grass at the hooves).</summary>
    public const string SceneryFront = "SceneryFront";

    /// <summary>Things the child touches: dirt spots, food, brushes lying about.</summary>
    public const string Interactuables = "Interactuables";

    /// <summary>The tool held under the finger.</summary>
    public const string Tool = "Tool";

    /// <summary>Sparkles and particles a tool leaves.</summary>
    public const string Effects = "Effects";

    /// <summary>Set dressing and titles in front of the whole action.</summary>
    public const string Foreground = "Foreground";

    /// <summary>Darkening and fading over the whole world (a torch beam's hole is masked into it).</summary>
    public const string Overlay = "Overlay";

    /// <summary>What must stay on top of everything in the world, even the overlay: a dragged item, the torch.</summary>
    public const string Cursor = "Cursor";

    /// <summary>Every layer, back to front; "Default" sits between the scenery and the horse.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Background, Scenery, SortingLayers.DefaultLayer, Horse, HorseDecoration, SceneryFront,
        Interactuables, Tool, Effects, Foreground, Overlay, Cursor,
    ];
}
