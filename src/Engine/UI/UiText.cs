using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Text on a UI rectangle: aligned inside it, wrapped at its width (measured with the runtime's text
/// measurer, so headless layout matches the window), optionally bold and outlined.
/// </summary>
public sealed class UiText : Graphic
{
    private List<UiTextLine>? layout;
    private LayoutKey layoutKey;

    /// <summary>Makes a text element in the running runtime's text colour (<see cref="UiStyle"/>).</summary>
    public UiText() => Color = UiStyle.Current.TextColor;

    /// <summary>The text shown; "\n" starts a new line.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <summary>Outline colour; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The lines as they are drawn, in the element's local space.</summary>
    public List<UiTextLine> Layout() => new(CachedLayout());

    /// <summary>
    /// The lines as they are drawn now, laid out again only when the text, its size, face, wrapping,
    /// alignment, rectangle or measurer changed since the last call.
    /// </summary>
    private List<UiTextLine> CachedLayout()
    {
        var rect = RectTransform.LocalRect;
        var measurer = GameObject.Runtime.Services.Text;
        var key = new LayoutKey(Text, FontSize, Bold, Wrap, Alignment, rect, measurer);
        if (layout is not null && key == layoutKey) return layout;
        layout = LayOut(rect, measurer);
        layoutKey = key;
        return layout;
    }

    private List<UiTextLine> LayOut(Rect rect, ITextMeasurer measurer)
    {
        var lines = TextLayout.Wrap(Text, FontSize, Bold, Wrap ? rect.Width : 0f, measurer);
        float block = TextLayout.BlockHeight(lines.Count, FontSize);
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch
        {
            0 => rect.Max.Y,
            1 => rect.Center.Y + block / 2f,
            _ => rect.Min.Y + block,
        };
        var result = new List<UiTextLine>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            float width = measurer.Measure(lines[i], FontSize, Bold).X;
            float x = column switch
            {
                0 => rect.Min.X,
                1 => rect.Center.X - width / 2f,
                _ => rect.Max.X - width,
            };
            result.Add(new UiTextLine(lines[i], new Vector2(x, top - i * FontSize * TextLayout.LineSpacing), width));
        }
        return result;
    }

    /// <summary>The size of the laid-out block in canvas units.</summary>
    public Vector2 PreferredSize =>
        TextLayout.Measure(Text, FontSize, Bold, Wrap ? RectTransform.Size.X : 0f, GameObject.Runtime.Services.Text);

    /// <inheritdoc />
    protected override void Populate(UiDrawTarget target)
    {
        if (string.IsNullOrEmpty(Text)) return;
        foreach (var line in CachedLayout())
            if (line.Text.Length > 0) target.AddText(line.Text, line.TopLeft, FontSize, Bold, OutlineColor, OutlineWidth);
    }

    private readonly record struct LayoutKey(string Text, float FontSize, bool Bold, bool Wrap, TextAnchor Alignment, Rect Rect, ITextMeasurer Measurer);
}
