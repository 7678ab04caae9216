using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One piece of clothing: its id, picture, shape, shading, its place on the fairy and the two tracing
/// figures (drawing it and cutting it out). Two pieces are equal when their id and picture are.
/// </summary>
public sealed class Outfit : IEquatable<Outfit>
{
    /// <summary>The piece's id, compared exactly.</summary>
    public string id = "";

    /// <summary>The piece's picture.</summary>
    public Sprite? imgSprite;

    /// <summary>The piece's shape, used as a sprite mask.</summary>
    public Sprite? maskSprite;

    /// <summary>The shading drawn over the piece.</summary>
    public Sprite? ambientOcclusion;

    /// <summary>The scale of the piece's slot on the fairy.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>The slot's position relative to its parent.</summary>
    public Vector3 localPosition = Vector3.Zero;

    /// <summary>The figure for drawing the piece.</summary>
    public SO_WaypointMinigameInfo? waypointMinigameDraw;

    /// <summary>The figure for cutting the piece out.</summary>
    public SO_WaypointMinigameInfo? waypointMinigameCut;

    /// <summary>The piece's id.</summary>
    public string Id => id;

    /// <summary>The piece's picture.</summary>
    public Sprite? ImgSprite => imgSprite;

    /// <summary>The piece's shape.</summary>
    public Sprite? MaskSprite => maskSprite;

    /// <summary>The piece's shading.</summary>
    public Sprite? AmbientOcclusion => ambientOcclusion;

    /// <summary>The slot's scale.</summary>
    public Vector2 Size => size;

    /// <summary>The slot's position.</summary>
    public Vector3 LocalPosition => localPosition;

    /// <summary>The drawing figure.</summary>
    public SO_WaypointMinigameInfo? WaypointMinigameDraw => waypointMinigameDraw;

    /// <summary>The cutting figure.</summary>
    public SO_WaypointMinigameInfo? WaypointMinigameCut => waypointMinigameCut;

    /// <summary>Same id and same picture.</summary>
    public bool Equals(Outfit? other) => other is not null && other.id == id && ReferenceEquals(other.imgSprite, imgSprite);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Outfit);

    /// <summary>hash(id) × 883 + hash(picture) + 681431525, wrapping.</summary>
    public override int GetHashCode()
    {
        unchecked
        {
            return (id?.GetHashCode(StringComparison.Ordinal) ?? 0) * 883 + (imgSprite?.GetHashCode() ?? 0) + 681431525;
        }
    }
}
