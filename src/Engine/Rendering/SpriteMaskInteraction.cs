namespace LittleStable.Engine;

/// <summary>How a renderer is clipped by the active <see cref="SpriteMask"/>s.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not affect the renderer.</summary>
    None,

    /// <summary>Drawn only where some mask's sprite is opaque; nothing shows while no mask is active.</summary>
    VisibleInsideMask,

    /// <summary>Drawn everywhere except where a mask's sprite is opaque (a hole cut through an overlay).</summary>
    VisibleOutsideMask,
}
