using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The colours the game's art and texts share.</summary>
public static class GamePalette
{
    /// <summary>The dark warm outline of every picture, and the colour of text.</summary>
    public static Color Outline => Color.FromHex("#4a2f27");
}
