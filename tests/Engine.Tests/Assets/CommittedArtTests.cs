/*
 * Checks the committed SVG art against fixed lists of names and against the rasterizer. One test
 * compares the listed worlds, care pictures and icons with the paths found on disk. Another takes
 * every SVG found under the scenery, minigames and icons folders and checks its size, visible
 * pixels and source text. A third loads each world's backdrop and foreground to check that the
 * scene is opaque behind and clear in front of the horse. The lists are written by hand, while the
 * per-file cases come from disk, so a new drawing is checked without being listed.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public sealed class CommittedArtTests
{
    /// <summary>
    /// A quarter of full size keeps rasterising quick: a 1920x1080 scene becomes 480x270.
    /// </summary>
    private const float Scale = 0.25f;

    private static readonly string[] Worlds = ["farm", "beach", "snow", "desert", "jungle", "garden"];

    /// <summary>
    /// Paths are relative to the minigames folder and have no extension; the presence test adds
    /// both.
    /// </summary>
    private static readonly string[] CareArt =
    [
        "wounds/wound", "wounds/healed", "wounds/cream_tube", "flies/fly", "flies/fly_a", "flies/fly_b", "flies/swatter",
        "spikes/spike", "spikes/tweezers", "spikes/spike_container", "spiders/spider", "spiders/brush",
        "earbug/bug", "earbug/flashlight", "drops/drop", "drops/towel_dry", "drops/towel_wet",
        "bubbles/sponge", "bubbles/bubble", "bubbles/shower", "bubbles/dirt",
        "hooves/hoof_dirty", "hooves/hoof_clean", "hooves/horseshoe", "hooves/nail", "hooves/hoof_pick", "hooves/hammer",
        "perfume/perfume", "perfume/flower", "perfume/spot", "common/virus", "common/carriage",
    ];

    private static readonly string[] Icons =
    [
        "home", "back", "map", "farm", "settings", "sound_on", "sound_off", "music_on", "music_off", "close", "check",
        "lock", "play", "next", "heart", "apple", "water", "hay", "sleep", "brush", "shop", "gift",
    ];

    /// <summary>
    /// The folders are searched again on each read. The paths must come back relative to the art
    /// folder with forward slashes, because they are compared with names such as "icons/home.svg".
    /// </summary>
    private static IEnumerable<string> Files =>
        CommittedData.Files("art", "*.svg", "scenery").Concat(CommittedData.Files("art", "*.svg", "minigames")).Concat(CommittedData.Files("art", "*.svg", "icons"));

    public static TheoryData<string> SceneryMinigameAndIconArt => new(Files);

    [Fact]
    public void Every_world_care_game_and_icon_has_its_art()
    {
        var present = Files.ToHashSet();
        var expected = Worlds.SelectMany(w => new[] { $"scenery/{w}/backdrop.svg", $"scenery/{w}/foreground.svg" })
            .Concat(CareArt.Select(a => $"minigames/{a}.svg"))
            .Concat(Icons.Select(i => $"icons/{i}.svg"))
            .Append("icons/hand.svg");

        // Collecting the absent paths first lets one failure name them all.
        var missing = expected.Where(path => !present.Contains(path)).ToList();
        Assert.True(missing.Count == 0, $"missing: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(SceneryMinigameAndIconArt))]
    public void Rasterises_at_its_declared_size_with_visible_pixels_and_no_bitmaps_or_words(string file)
    {
        string text = File.ReadAllText(Path.Combine(CommittedData.Find("art"), file));

        Assert.True(SvgRasterizer.TryReadDeclaredSize(text, out var size), "no declared size");
        Assert.True(SvgRasterizer.TryRasterize(text, Scale, file, out var texture, out var error), error);
        // Part pixels round up, so a width of 101 gives 25.25 and then 26. Taking off 0.001 first
        // stops a float error just above a whole number from adding a pixel.
        Assert.Equal(((int)MathF.Ceiling(size.X * Scale - 0.001f), (int)MathF.Ceiling(size.Y * Scale - 0.001f)),
            (texture.Width, texture.Height));
        // A drawing made only of <use> references or clipped groups comes out empty if they are not understood.
        int opaque = texture.GetPixels().Count(p => p.A > 200);
        // More than one pixel in 400 must be nearly solid: a 480x270 picture needs at least 325.
        // Below 400 pixels the division gives 0, and one such pixel is enough.
        Assert.True(opaque > texture.Width * texture.Height / 400, $"only {opaque} opaque pixels");
        Assert.DoesNotContain("<image", text, StringComparison.Ordinal);
        Assert.DoesNotContain("<text", text, StringComparison.Ordinal);
        Assert.Contains("#4a2f27", text, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [MemberData(nameof(WorldNames))]
    public void Backdrop_is_opaque_and_foreground_leaves_the_middle_clear(string world)
    {
        string root = CommittedData.Find("art");
        Assert.True(SvgRasterizer.TryRasterizeFile(Path.Combine(root, "scenery", world, "backdrop.svg"), Scale,
            out var backdrop, out var error), error);
        Assert.True(SvgRasterizer.TryRasterizeFile(Path.Combine(root, "scenery", world, "foreground.svg"), Scale,
            out var foreground, out error), error);

        Assert.Equal((480, 270), (backdrop.Width, backdrop.Height));
        Assert.All(backdrop.GetPixels(), p => Assert.Equal(255, p.A));
        // The horse stands in x 480..1440 and y 300..1000 of the 1920x1080 screen; nothing may cover it.
        var stage = new Vector2(480, 300) * Scale;
        // At this scale the stage is x 120 to 359 and y 75 to 249, with the end values excluded.
        // Any alpha above 0 fails, and the message divides by the scale to report full-size
        // coordinates.
        for (int y = (int)stage.Y; y < (int)(1000 * Scale); y++)
        {
            for (int x = (int)stage.X; x < (int)(1440 * Scale); x++)
            {
                Assert.True(foreground.GetPixel(x, y).A == 0, $"foreground covers the stage at {x / Scale},{y / Scale}");
            }
        }
    }

    public static TheoryData<string> WorldNames => new(Worlds);
}
