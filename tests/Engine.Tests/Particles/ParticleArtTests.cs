/*
 * Rasters each particle SVG and checks a visible centre and four fully transparent corners, so
 * that no square edge shows around a particle.
 */
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

/// <summary>
/// Log.Current is shared, and xUnit runs classes of one collection one after another, so they can't
/// add entries between Clear and the check.
/// </summary>
[Collection(LogCollection.Name)]
public class ParticleArtTests
{
    [Theory]
    [InlineData("soft_dot")]
    [InlineData("sparkle")]
    [InlineData("star")]
    [InlineData("bubble")]
    [InlineData("drop")]
    [InlineData("petal")]
    public void EffectArtRastersWithSomethingInTheMiddleAndClearCorners(string name)
    {
        Log.Current.Clear();
        var data = DataDirectory.Find();
        Assert.NotNull(data);
        // Without a cache directory there is no earlier raster on disk to load instead.
        var sprite = new ArtLibrary(data!, cacheDirectory: null).Load($"art/fx/{name}.svg");
        var texture = sprite.Texture;

        Assert.DoesNotContain(Log.Current.Entries, e => e.Level >= LogLevel.Warning);
        Assert.True(texture.GetPixel(texture.Width / 2, texture.Height / 2).A > 20, "nothing shows in the middle of the particle");
        foreach (var (x, y) in new[] { (0, 0), (texture.Width - 1, 0), (0, texture.Height - 1), (texture.Width - 1, texture.Height - 1) })
            Assert.Equal(0, texture.GetPixel(x, y).A);
    }
}
