namespace LittleStable.Engine;

/// <summary>Horizontal alignment of text about its anchor point or inside its box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
