/*
 * Opens the gallery scene in a child process, takes a screenshot and judges from its pixels and
 * the printed output that the scene was really drawn.
 */
using LittleStable.Engine;

namespace LittleStable.App.Tests;

public class GalleryTests
{
    [DisplayFact]
    public void TheGalleryOpensByNameAndDrawsAFullWindowWithoutPlaceholders()
    {
        string dir = GameProcess.TempDirectory();
        string shot = Path.Combine(dir, "gallery.png");
        var (code, output) = GameProcess.Run("--scene", "gallery", "--frames", "90", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, output);

        var image = Texture.LoadPng(shot);
        Assert.NotNull(image);
        Assert.Equal((1280, 720), (image!.Width, image.Height));
        var colours = new HashSet<Color32>();
        var pixels = image.Pixels;
        // Sampling every 97th of 921,600 pixels gives about 9,500 samples; as 97 does not divide
        // the row width of 1280, they spread over different columns.
        for (int i = 0; i < pixels.Length; i += 97) colours.Add(pixels[i]);
        Assert.True(colours.Count > 400, $"only {colours.Count} distinct colours: the gallery looks blank");
        // No single colour may fill the frame: the cards, the backdrop and the night panel all show.
        int commonest = pixels.ToArray().GroupBy(p => p).Max(g => g.Count());
        // This count covers every pixel, not the samples: one colour must stay below 307,200. It
        // catches a large flat area that the distinct-colour check would let through.
        Assert.True(commonest < pixels.Length / 3, $"one colour covers {commonest} of {pixels.Length} pixels");
        Assert.DoesNotContain("Showing a placeholder", output);
        Assert.DoesNotContain("is not part of the game", output);
        Directory.Delete(dir, recursive: true);
    }
}
