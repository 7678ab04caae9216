using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Shows the pen's current colour on the brush's tip, so a child sees what the next stroke will be.</summary>
public sealed class PenColorPreview : Component
{
    /// <summary>The shared pen.</summary>
    public SO_PaintSettings? paintSettings;

    /// <summary>The tip that takes the colour.</summary>
    public SpriteRenderer? tip;

    /// <summary>Follows the pen's colour.</summary>
    protected override void OnLateUpdate()
    {
        if (tip is not null && paintSettings is not null) tip.Color = paintSettings.penColor;
    }
}
