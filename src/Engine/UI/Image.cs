using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A sprite (or a plain colour without one) on a UI rectangle: stretched, nine-sliced by the sprite's
/// border, or filled part-way horizontally, vertically or radially.
/// </summary>
public sealed class Image : Graphic
{
    private readonly List<UiVertex> triangles = new();

    private float fillAmount = 1f;

    /// <summary>The sprite shown; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite fills the rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: 0 left / bottom, 1 right / top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown part of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units (100 units per world unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.Size = Sprite.Size * Sprite.DefaultPixelsPerUnit;
    }

    /// <summary>The triangles of the image in its local space, as it would draw now.</summary>
    public List<UiVertex> BuildLocalTriangles() =>
        ImageGeometry.Build(this, RectTransform.LocalRect);

    /// <inheritdoc />
    protected override void Populate(UiDrawTarget target)
    {
        ImageGeometry.Build(this, RectTransform.LocalRect, triangles);
        target.AddTriangles(Sprite?.Texture, triangles);
    }

    /// <summary>A filled image hits only where it shows; others anywhere in the rectangle.</summary>
    public override bool HitTest(Vector2 screenPoint)
    {
        if (!base.HitTest(screenPoint)) return false;
        return Type != ImageType.Filled || FillAmount > 0f;
    }
}
