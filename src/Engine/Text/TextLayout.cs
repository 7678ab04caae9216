namespace LittleStable.Engine;

/// <summary>
/// Breaks text into the lines it is drawn as: at every "\n", and where a maximum width is given, at
/// the last space that keeps a line inside it (a single word wider than the width is split between
/// letters). The same breaking serves the window and headless runs, only the measurer differs.
/// </summary>
public static class TextLayout
{
    /// <summary>Distance from one line's top to the next line's top, as a fraction of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The lines of <paramref name="text"/>; no wrapping when <paramref name="maxWidth"/> is zero or less.</summary>
    public static List<string> Wrap(string text, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        Wrap(text, fontSize, bold, maxWidth, measurer, lines);
        return lines;
    }

    /// <summary>Adds the lines of <paramref name="text"/> to <paramref name="lines"/> (see <see cref="Wrap(string, float, bool, float, ITextMeasurer)"/>).</summary>
    public static void Wrap(string text, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            // The whole text is one paragraph far more often than not, and then it is not copied.
            string paragraph = start == 0 && end < 0 ? text : text[start..(end < 0 ? text.Length : end)];
            if (maxWidth <= 0f || measurer.Measure(paragraph, fontSize, bold).X <= maxWidth) lines.Add(paragraph);
            else WrapParagraph(paragraph, fontSize, bold, maxWidth, measurer, lines);
            if (end < 0) break;
            start = end + 1;
        }
    }

    /// <summary>The width and height of the wrapped block.</summary>
    public static System.Numerics.Vector2 Measure(string text, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        var lines = Wrap(text, fontSize, bold, maxWidth, measurer);
        float width = 0f;
        foreach (var line in lines) width = MathF.Max(width, measurer.Measure(line, fontSize, bold).X);
        return new System.Numerics.Vector2(width, BlockHeight(lines.Count, fontSize));
    }

    /// <summary>The height of a block of <paramref name="lineCount"/> lines: the last line is one font size tall.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        lineCount <= 0 ? 0f : fontSize + (lineCount - 1) * fontSize * LineSpacing;

    private static void WrapParagraph(string paragraph, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        var words = paragraph.Split(' ');
        var current = "";
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (measurer.Measure(candidate, fontSize, bold).X <= maxWidth)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = word;
            // A word that does not fit on a line of its own is cut where it overflows.
            while (current.Length > 1 && measurer.Measure(current, fontSize, bold).X > maxWidth)
            {
                int fit = FittingPrefix(current, fontSize, bold, maxWidth, measurer);
                lines.Add(current[..fit]);
                current = current[fit..];
            }
        }
        lines.Add(current);
    }

    private static int FittingPrefix(string word, float fontSize, bool bold, float maxWidth, ITextMeasurer measurer)
    {
        int fit = 1;
        while (fit < word.Length && measurer.Measure(word[..(fit + 1)], fontSize, bold).X <= maxWidth) fit++;
        return fit;
    }
}
