using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Loads sprites through the running engine's art library, as builders and components ask for them.</summary>
public static class Sprites
{
    /// <summary>The sprite of an SVG under the data folder, pivot in the centre.</summary>
    public static Sprite Load(string relativePath) => Load(relativePath, new Vector2(0.5f, 0.5f));

    /// <summary>The sprite of an SVG under the data folder with a pivot ((0,0) bottom-left).</summary>
    public static Sprite Load(string relativePath, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        var runtime = Runtime.Current;
        var art = runtime?.Services.Art;
        if (art is null)
        {
            // A host that set no library gets one over the data folder that keeps nothing on disk.
            art = new ArtLibrary(DataFiles.Root);
            if (runtime is not null) runtime.Services.Art = art;
        }
        return art.Load(relativePath, pivot, pixelsPerUnit);
    }
}
