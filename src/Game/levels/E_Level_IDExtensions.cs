namespace LittleStable.Game;

/// <summary>What the game derives from a level's identity.</summary>
public static class E_Level_IDExtensions
{
    /// <summary>Levels in one world.</summary>
    public const int LEVELS_PER_WORLD = 7;

    /// <summary>Whether the id is one of the mini-event levels.</summary>
    public static bool IsMiniEventLevel(this E_Level_ID id) => (int)id >= 1000;

    /// <summary>The number a regular level shows the player ("12" for Level12); mini-event levels show none ("").</summary>
    public static string DisplayNumber(this E_Level_ID id)
    {
        var name = id.ToString();
        return name.StartsWith("Level", StringComparison.Ordinal) ? name["Level".Length..] : "";
    }

    /// <summary>The world (0 to 5) a level belongs to.</summary>
    public static int World(this E_Level_ID id) =>
        id.IsMiniEventLevel() ? ((int)id - 1000) / 2 : (int)id / LEVELS_PER_WORLD;
}
