using System.Numerics;

namespace LittleStable.Game;

/// <summary>Where a care tool waits while its minigame runs: at the right edge of the screen, or at a point of its own.</summary>
/// <param name="Home">The point the tool stands at and goes back to, sliding in from the nearer side; none for the right edge.</param>
/// <param name="HeightAboveBottom">For the right edge, the tool's height above the bottom of the screen, in world units.</param>
public readonly record struct ToolPlace(Vector2? Home, float HeightAboveBottom)
{
    /// <summary>At the right edge, <paramref name="heightAboveBottom"/> units above the bottom; it slides in from the right.</summary>
    public static ToolPlace RightEdge(float heightAboveBottom) => new(null, heightAboveBottom);

    /// <summary>At <paramref name="home"/>, sliding in from the nearer side edge.</summary>
    public static ToolPlace At(Vector2 home) => new(home, 0f);
}
