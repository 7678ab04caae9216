using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Measures a single line of text in the font the window draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>The width and height of <paramref name="line"/> at <paramref name="fontSize"/> (same units in and out).</summary>
    Vector2 Measure(string line, float fontSize, bool bold);
}
