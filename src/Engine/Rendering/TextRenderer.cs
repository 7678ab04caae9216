using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Draws a line (or lines) of text in the world, centred or aligned on its object's position.</summary>
public sealed class TextRenderer : Renderer
{
    /// <summary>The text; "\n" starts a new line.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of one line in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>Use the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Alignment about the object's position.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Colour of an outline drawn around the glyphs; none when fully transparent.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in world units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Wrap lines at this width in world units (before the object's scale); zero never wraps.</summary>
    public float MaxWidth { get; set; }

    /// <summary>The lines as drawn, wrapped with the runtime's text measurer.</summary>
    public List<string> Lines => TextLayout.Wrap(Text, FontSize, Bold, MaxWidth, Measurer);

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var local = TextLayout.Measure(Text, FontSize, Bold, MaxWidth, Measurer);
            var size = new Vector2(local.X * MathF.Abs(scale.X), local.Y * MathF.Abs(scale.Y));
            var p = Transform.Position;
            float x = Alignment switch
            {
                TextAlignment.Left => p.X,
                TextAlignment.Right => p.X - size.X,
                _ => p.X - size.X / 2f,
            };
            return new Rect(new Vector2(x, p.Y - size.Y / 2f), size);
        }
    }

    private ITextMeasurer Measurer => GameObject.Runtime.Services.Text;
}
