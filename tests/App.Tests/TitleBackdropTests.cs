/*
 * Runs the game full screen in its own process and scans the columns at both sides of the title
 * screenshot for long vertical runs of the outline colour. It needs a 1920 × 1080 display, as the
 * size check shows.
 */
using LittleStable.Engine;

namespace LittleStable.App.Tests;

public class TitleBackdropTests
{
    private static readonly Color32 Outline = new(0x4a, 0x2f, 0x27);

    [DisplayFact]
    public void AtFullHdNoOutlineRunsDownTheBackdropsSideEdges()
    {
        string dir = GameProcess.TempDirectory();
        string shot = Path.Combine(dir, "title.png");
        var (code, output) = GameProcess.Run("--fullscreen", "--frames", "60", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, output);
        var image = Texture.LoadPng(shot)!;
        Assert.Equal((1920, 1080), (image.Width, image.Height));

        // The hills' outlines cross the edges; an outline stroked along an edge would make a run of outline pixels down it.
        foreach (int x in new[] { 0, 1, 2, image.Width - 3, image.Width - 2, image.Width - 1 })
        {
            int run = 0, longest = 0;
            for (int y = 0; y < image.Height; y++)
            {
                // A pixel of another colour resets the run, so longest holds the longest unbroken
                // stretch: 12 near pixels, a gap and 15 more give 15, which passes.
                run = Near(image.GetPixel(x, y), Outline) ? run + 1 : 0;
                longest = Math.Max(longest, run);
            }
            Assert.True(longest < 20, $"an outline runs {longest} px down column {x}");
        }
        Directory.Delete(dir, recursive: true);
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30;
}
