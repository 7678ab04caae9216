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

    /// <inheritdoc />
    public override Rect Bounds
    {
        get
        {
            int lines = Math.Max(1, Text.Split('\n').Length);
            float width = Text.Split('\n').Max(l => l.Length) * FontSize * 0.55f;
            var size = new Vector2(width, lines * FontSize);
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
}
