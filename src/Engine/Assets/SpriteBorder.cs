namespace LittleStable.Engine;

/// <summary>
/// The fixed edges of a nine-slice sprite, in pixels of its texture: corners keep their size and the
/// edges and middle stretch when the sprite is drawn larger.
/// </summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    /// <summary>Whether any edge is set, i.e. the sprite can be drawn sliced.</summary>
    public bool IsSliced => Left > 0 || Bottom > 0 || Right > 0 || Top > 0;
}
