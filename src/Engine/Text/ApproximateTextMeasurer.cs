using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A font-free measurer for headless runs: every glyph is a fixed fraction of the size wide, so
/// layouts and wrapping behave the same from run to run without a font file.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Glyph advance as a fraction of the font size.</summary>
    public const float Advance = 0.55f;

    /// <inheritdoc />
    public Vector2 Measure(string line, float fontSize, bool bold)
    {
        var advance = bold ? Advance * 1.05f : Advance;
        return new Vector2(line.Length * fontSize * advance, fontSize);
    }
}
