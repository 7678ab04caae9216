using System.Numerics;

namespace LittleStable.Engine.Raylib;

/// <summary>Measures lines in the loaded raylib fonts, with the spacing <see cref="RaylibText"/> draws with.</summary>
internal sealed class RaylibTextMeasurer(RaylibFonts fonts) : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(string line, float fontSize, bool bold)
    {
        if (line.Length == 0 || fontSize <= 0f) return new Vector2(0f, fontSize);
        var font = bold ? fonts.Bold : fonts.Regular;
        var size = Raylib_cs.Raylib.MeasureTextEx(font, line, fontSize, fontSize * RaylibText.Spacing);
        return new Vector2(size.X, fontSize);
    }
}
