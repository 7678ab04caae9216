namespace LittleStable.Engine;

/// <summary>
/// Clips every element beneath to the rectangle of this object's graphic (its window-aligned box, so
/// a rounded sprite clips as its bounding rectangle), and optionally hides the graphic itself.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the masking graphic itself is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
