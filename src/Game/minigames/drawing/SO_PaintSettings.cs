using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The pen width and colour shared by the colour buttons and the canvas.</summary>
public sealed class SO_PaintSettings : DataAsset
{
    /// <summary>The pen radius when the asset is loaded (pixels).</summary>
    public int initPenWidth = 12;

    /// <summary>The pen colour when the asset is loaded.</summary>
    public Color initPenColor = Color.White;

    /// <summary>The current pen radius (pixels).</summary>
    public int penWidth;

    /// <summary>The current pen colour.</summary>
    public Color penColor;

    /// <summary>A loaded asset starts with its initial values.</summary>
    public SO_PaintSettings() => OnEnable();

    /// <summary>Puts the pen back to its initial values, as when the asset is loaded.</summary>
    public void OnEnable()
    {
        penWidth = initPenWidth;
        penColor = initPenColor;
    }
}
