using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.App.Tests;

/// <summary>Small pictures to draw and checks of what a screenshot shows.</summary>
internal static class Pixels
{
    /// <summary>A square texture of one colour.</summary>
    public static Texture Solid(Color32 color, int side)
    {
        var texture = new Texture(side, side);
        texture.Fill(color);
        return texture;
    }

    /// <summary>Fails unless the screenshot's pixel at <paramref name="at"/> is within <paramref name="tolerance"/> of the colour on each channel.</summary>
    public static void AssertColor(Color32 expected, Texture shot, Vector2 at, int tolerance)
    {
        var actual = shot.GetPixel((int)at.X, (int)at.Y);
        bool close = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(close, $"at {at}: expected {expected}, found {actual}");
    }
}
