/*
 * Checks how ArtLibrary turns SVG files into sprites: sizing, trimming, the PNG cache on disk,
 * placeholders for bad input and the release of unused art. Each test writes SVGs into the data
 * folder of its own temporary sandbox with WriteArt and loads them through NewLibrary. Libraries
 * made that way share the sandbox's folders but no memory, so a second one sees only what the
 * first left on disk. CacheFile works out where a given SVG and scale are cached, which lets tests
 * inspect or plant that file. Warnings are read from the shared Log.Current, which the constructor
 * clears.
 */
using System.Numerics;
using System.Text;

namespace LittleStable.Engine.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the tests clear Log.Current and count its entries.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class ArtLibraryTests : IDisposable
{
    /// <summary>
    /// Only the left half is painted. The clear right half gives the library something to trim, and
    /// lets tests probe one coloured and one empty spot.
    /// </summary>
    private const string Horse = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="40">
          <rect width="30" height="40" fill="#8b5a2b"/>
        </svg>
        """;

    private readonly TempFolder sandbox = new();
    private readonly string dataRoot;
    private readonly string cacheRoot;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with an empty log and
    /// empty folders.
    /// </summary>
    public ArtLibraryTests()
    {
        Log.Current.Clear();
        dataRoot = Directory.CreateDirectory(Path.Combine(sandbox.Path, "data")).FullName;
        cacheRoot = Directory.CreateDirectory(Path.Combine(sandbox.Path, "cache")).FullName;
    }

    public void Dispose() => sandbox.Dispose();

    private ArtLibrary NewLibrary(float scale = 1f) => new(dataRoot, cacheRoot) { RasterScale = scale };

    private void WriteArt(string relativePath, string svg) => sandbox.Write(Path.Combine("data", relativePath), svg);

    /// <summary>
    /// The key comes from the SVG's bytes and the scale, so the text given here must match the
    /// written file exactly, or the path will point at nothing.
    /// </summary>
    private string CacheFile(string svg, float scale) =>
        Path.Combine(cacheRoot, ArtLibrary.CacheKey(Encoding.UTF8.GetBytes(svg), scale));

    [Fact]
    public void LoadsASpriteFromAPathInsideTheDataFolder()
    {
        WriteArt("art/title/horse.svg", Horse);

        var sprite = NewLibrary().Load("art/title/horse.svg", new Vector2(0.5f, 0f), 50f);

        Assert.Equal("horse", sprite.Name);
        Assert.Equal((60, 40), (sprite.Frame.Width, sprite.Frame.Height));
        // At 50 pixels per unit, 60 by 40 pixels become 1.2 by 0.8 units. The pivot at half the
        // width and at height 0 puts the lower bound at (-0.6, 0).
        Assert.Equal(new Vector2(1.2f, 0.8f), sprite.Size);
        Assert.Equal(new Vector2(-0.6f, 0f), sprite.Bounds.Min);
        Assert.Equal(new Color32(0x8b, 0x5a, 0x2b), sprite.PixelAt(10, 20));
        // This point lies in the unpainted half. PixelAt takes coordinates of the whole picture
        // and answers with clear where trimming left no texture.
        Assert.Equal(Color32.Clear, sprite.PixelAt(50, 20));
        Assert.DoesNotContain(Log.Current.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.5625f)]
    [InlineData(2f)]
    [InlineData(1.3333334f)]
    public void WorldSizeDoesNotChangeWithTheRasterScale(float scale)
    {
        WriteArt("art/horse.svg", Horse);

        var sprite = NewLibrary(scale).Load("art/horse.svg");

        // Part pixels round up: 60 * 0.5625 = 33.75 gives 34. The small allowance absorbs float
        // error, as 60 * 1.3333334 comes out a hair above 80 and must not become 81.
        Assert.Equal((int)MathF.Ceiling(60 * scale - 0.001f), sprite.Frame.Width);
        // Pixels per unit grow with the scale, which cancels it out: 34 / 56.25 is about 0.604
        // units, close to the 0.6 of scale 1.
        Assert.Equal(100f * scale, sprite.PixelsPerUnit);
        // Rounding up to whole pixels may add at most one texture pixel.
        Assert.InRange(sprite.Size.X, 0.6f - 1e-5f, 0.6f + 1f / sprite.PixelsPerUnit);
        Assert.InRange(sprite.Size.Y, 0.4f - 1e-5f, 0.4f + 1f / sprite.PixelsPerUnit);
    }

    [Fact]
    public void SameRequestGivesTheSameSpriteAndOtherPivotsShareTheTexture()
    {
        WriteArt("art/horse.svg", Horse);
        var library = NewLibrary();

        var first = library.Load("art/horse.svg", Vector2.Zero);
        var again = library.Load("art/horse.svg", Vector2.Zero);
        // Leaving out the pivot means the centre, which differs from Vector2.Zero. It needs a
        // sprite of its own, but not another raster.
        var centred = library.Load("art/horse.svg");

        Assert.Same(first, again);
        Assert.NotSame(first, centred);
        Assert.Same(first.Texture, centred.Texture);
    }

    [Fact]
    public void SecondLoadReadsTheCachedPngInsteadOfRasterising()
    {
        WriteArt("art/horse.svg", Horse);
        var library = NewLibrary(2f);
        var first = library.Load("art/horse.svg");
        var rasterised = first.Texture;
        var cacheFile = CacheFile(Horse, 2f);
        Assert.True(File.Exists(cacheFile));

        // Empties the library's memory, so the next load has to go to the disk.
        library.Clear();
        var again = library.Load("art/horse.svg");
        var cached = again.Texture;
        Assert.NotSame(rasterised, cached);
        Assert.Equal((rasterised.Width, rasterised.Height), (cached.Width, cached.Height));
        Assert.Equal(rasterised.Data, cached.Data);
        Assert.True(first.IsTrimmed);
        // The cached PNG holds only the trimmed part. Frame and bounds can match only if the place
        // of that part in the picture was stored with it.
        Assert.Equal((first.Frame, first.Rect, first.Size, first.Bounds), (again.Frame, again.Rect, again.Size, again.Bounds));

        // A marked cache file proves the next run reads it rather than the SVG.
        var marked = new Texture(rasterised.Width, rasterised.Height);
        marked.Fill(new Color32(0, 0, 255));
        // Replaces the cached picture with plain blue. The "frame" text gives x, y, width and
        // height of the whole picture relative to the texture. Here it is twice the texture's
        // width, so the right half lies outside the texture.
        File.WriteAllBytes(cacheFile, PngText.Add(marked.EncodePng(), "frame", $"0,0,{rasterised.Width * 2},{rasterised.Height}"));
        var read = NewLibrary(2f).Load("art/horse.svg");
        Assert.Equal(new Color32(0, 0, 255), read.PixelAt(0, 0));
        // The first column past the texture but still inside the frame, so it reads as clear
        // rather than blue.
        Assert.Equal(Color32.Clear, read.PixelAt(rasterised.Width, 0));
    }

    /// <summary>
    /// Pairs SVG content with the part of the 60 by 40 picture that is kept: the painted box plus
    /// one clear pixel on each side, axis by axis. Painting x 10 to 30 keeps 9 to 31, a width of
    /// 22. The margin may reach past the picture, as rows 29 to 41 do. An axis stays whole when
    /// cutting saves nothing: 58 + 2 = 60. An empty picture keeps a single pixel.
    /// </summary>
    public static TheoryData<string, PixelRect> TrimCases => new()
    {
        { """<rect x="10" y="5" width="20" height="10" fill="#8b5a2b"/>""", new PixelRect(9, 4, 22, 12) },
        { """<rect y="30" width="60" height="10" fill="#8b5a2b"/>""", new PixelRect(0, 29, 60, 12) },
        { """<rect x="20" width="40" height="40" fill="#8b5a2b"/>""", new PixelRect(19, 0, 42, 40) },
        { """<rect width="60" height="40" fill="#8b5a2b"/>""", new PixelRect(0, 0, 60, 40) },
        { """<rect width="58" height="40" fill="#8b5a2b"/>""", new PixelRect(0, 0, 60, 40) },
        { """<rect x="7" y="9" width="1" height="1" fill="#8b5a2b"/>""", new PixelRect(6, 8, 3, 3) },
        { """<rect width="10" height="10" fill="none"/>""", new PixelRect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(TrimCases))]
    public void TrimmingKeepsThePictureItsSizePivotAndBounds(string content, PixelRect kept)
    {
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" width="60" height="40">{content}</svg>""";
        WriteArt("art/piece.svg", svg);
        // Rasterises the same SVG without the library, as the untrimmed reference that the sprite
        // must be indistinguishable from.
        Assert.True(SvgRasterizer.TryRasterize(svg, 1f, "piece", out var whole, out _));
        var untrimmed = new Sprite(whole, new Vector2(0.25f, 0.75f), 50f);
        Assert.Equal(new Vector2(15f, 30f), untrimmed.PivotPixels);

        // The first library rasterises and writes the cache file, and the second reads it back, so
        // both routes face the same checks.
        foreach (var library in new[] { NewLibrary(), NewLibrary() })
        {
            var sprite = library.Load("art/piece.svg", new Vector2(0.25f, 0.75f), 50f);

            Assert.Equal((kept.Width, kept.Height), (sprite.Texture.Width, sprite.Texture.Height));
            // On an axis that was cut, the texture's outer lines are clear, as the picture's own were.
            if (sprite.IsTrimmed && (kept.Y, kept.Height) != (0, 40))
                for (int x = 0; x < kept.Width; x++)
                    Assert.Equal((0, 0), (sprite.Texture.GetPixel(x, 0).A, sprite.Texture.GetPixel(x, kept.Height - 1).A));
            if (sprite.IsTrimmed && (kept.X, kept.Width) != (0, 60))
                for (int y = 0; y < kept.Height; y++)
                    Assert.Equal((0, 0), (sprite.Texture.GetPixel(0, y).A, sprite.Texture.GetPixel(kept.Width - 1, y).A));
            // The frame is the whole picture seen from the texture's corner, hence the minus
            // signs: a part kept from (9, 4) gives a frame starting at (-9, -4).
            Assert.Equal(new PixelRect(-kept.X, -kept.Y, 60, 40), sprite.Frame);
            Assert.Equal((untrimmed.Size, untrimmed.Bounds, untrimmed.PivotPixels), (sprite.Size, sprite.Bounds, sprite.PivotPixels));
            // Compares the whole picture, so a painted pixel lost by trimming, or one shifted by a
            // wrong offset, is caught.
            for (int y = 0; y < 40; y++)
                for (int x = 0; x < 60; x++)
                    Assert.Equal(whole.GetPixel(x, y), sprite.PixelAt(x, y));
        }
    }

    [Fact]
    public void CacheFileWithoutAFrameIsRasterisedAgain()
    {
        const string strip = """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="40"><rect y="30" width="60" height="10" fill="#8b5a2b"/></svg>""";
        WriteArt("art/strip.svg", strip);
        // A valid PNG under the right cache name, but with no "frame" text, so nothing says where
        // its 10 rows belong in the picture. Its blue fill would show up if it were used.
        var stale = new Texture(60, 10);
        stale.Fill(new Color32(0, 0, 255));
        Assert.True(stale.SavePng(CacheFile(strip, 1f)));

        var sprite = NewLibrary().Load("art/strip.svg");

        Assert.Equal(new PixelRect(0, -29, 60, 40), sprite.Frame);
        Assert.Equal(new Color32(0x8b, 0x5a, 0x2b), sprite.PixelAt(5, 35));
        // The file on disk now equals the new raster, so the next run can read it.
        Assert.Equal(sprite.Texture.Data, Texture.LoadPng(CacheFile(strip, 1f))!.Data);
    }

    [Fact]
    public void ChangedContentOrScaleUsesANewCacheEntry()
    {
        var edited = Horse.Replace("#8b5a2b", "#ffffff");
        Assert.NotEqual(ArtLibrary.CacheKey(Encoding.UTF8.GetBytes(Horse), 1f), ArtLibrary.CacheKey(Encoding.UTF8.GetBytes(edited), 1f));
        Assert.NotEqual(ArtLibrary.CacheKey(Encoding.UTF8.GetBytes(Horse), 1f), ArtLibrary.CacheKey(Encoding.UTF8.GetBytes(Horse), 1.5f));

        // Three loads with three different pairs of content and scale. Entries for older content
        // are not removed, which is why three files remain.
        WriteArt("art/horse.svg", Horse);
        NewLibrary().Load("art/horse.svg");
        NewLibrary(1.5f).Load("art/horse.svg");
        WriteArt("art/horse.svg", edited);
        var fresh = NewLibrary().Load("art/horse.svg");

        Assert.True(File.Exists(CacheFile(Horse, 1f)));
        Assert.True(File.Exists(CacheFile(Horse, 1.5f)));
        Assert.True(File.Exists(CacheFile(edited, 1f)));
        Assert.Equal(3, Directory.GetFiles(cacheRoot).Length);
        Assert.Equal(Color32.White, fresh.Texture.GetPixel(10, 20));
    }

    [Fact]
    public void DamagedCacheFileIsReplacedByAFreshRaster()
    {
        WriteArt("art/horse.svg", Horse);
        // Planted under the exact name the library will look for, so it meets a file that is there
        // but cannot be decoded.
        File.WriteAllText(CacheFile(Horse, 1f), "broken");

        var sprite = NewLibrary().Load("art/horse.svg");

        Assert.Equal(new Color32(0x8b, 0x5a, 0x2b), sprite.Texture.GetPixel(10, 20));
        Assert.Equal(sprite.Texture.Data, Texture.LoadPng(CacheFile(Horse, 1f))!.Data);
    }

    [Fact]
    public void MissingFileShowsAPlaceholderAndWarnsOnce()
    {
        var library = NewLibrary();

        var sprite = library.Load("art/nowhere/pony.svg");
        var again = library.Load("art/nowhere/pony.svg");

        // The placeholder is remembered like any other sprite, which is also why the second load
        // adds no warning.
        Assert.Same(sprite, again);
        AssertPlaceholder(sprite.Texture, PlaceholderArt.DefaultSide, PlaceholderArt.DefaultSide);
        var warning = Assert.Single(Log.Current.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("art/nowhere/pony.svg", warning.Message);
        // Placeholders stay out of the disk cache, so a later run looks for the real file again.
        Assert.Empty(Directory.GetFiles(cacheRoot));
    }

    [Theory]
    [InlineData(1f, 60, 30)]
    [InlineData(2f, 120, 60)]
    public void BrokenSvgShowsAPlaceholderOfItsDeclaredSize(float scale, int width, int height)
    {
        // The text breaks off inside the rect element, but the root element with its width and
        // height is complete, so the declared size can still be read.
        WriteArt("art/broken.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='60' height='30'><rect width='4'");

        var sprite = NewLibrary(scale).Load("art/broken.svg");

        AssertPlaceholder(sprite.Texture, width, height);
        // The placeholder follows the raster scale as real art does, so its world size stays 60 /
        // 100 by 30 / 100 units at both scales.
        Assert.Equal(new Vector2(0.6f, 0.3f), sprite.Size);
        Assert.Equal(1, Log.Current.Count("art/broken.svg"));
    }

    [Theory]
    [InlineData("../outside.svg")]
    [InlineData("art/../../outside.svg")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void PathsLeavingTheDataFolderAreRefused(string path)
    {
        // Puts a real SVG just outside the data folder, where both "../" paths lead. A placeholder
        // then means that the path was refused, not that the file was missing.
        sandbox.Write("outside.svg", Horse);

        var sprite = NewLibrary().Load(path);

        AssertPlaceholder(sprite.Texture, PlaceholderArt.DefaultSide, PlaceholderArt.DefaultSide);
        Assert.Single(Log.Current.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{path}'"));
    }

    [Fact]
    public void InvalidScaleIsIgnoredWithAWarning()
    {
        var library = NewLibrary(2f);

        library.RasterScale = 0f;

        // A scale of 0 would leave no pixels to draw, so the earlier value stays in force.
        Assert.Equal(2f, library.RasterScale);
        Assert.Equal(1, Log.Current.Count("Raster scale"));
    }

    [Fact]
    public void ALibraryWithoutACacheFolderKeepsNothingOnDisk()
    {
        WriteArt("art/horse.svg", Horse);
        var library = new ArtLibrary(dataRoot);

        library.Load("art/horse.svg");

        Assert.Null(library.CacheDirectory);
        // Searches the whole sandbox, so a PNG written next to the SVG or in the unused cache
        // folder would be found as well.
        Assert.Empty(Directory.EnumerateFiles(sandbox.Path, "*.png", SearchOption.AllDirectories));
    }

    [Fact]
    public void HeadlessHostsCacheArtInATemporaryFolderNeverTheUsersOwn()
    {
        using var first = new HeadlessHost();
        var art = first.Runtime.Services.Art!;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Follows the XDG convention: XDG_CACHE_HOME when it is set and not empty, otherwise
        // .cache in the home folder.
        var userCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg ? xdg : Path.Combine(home, ".cache");

        var sprite = art.Load("art/ui/star.svg");

        Assert.NotNull(art.CacheDirectory);
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), art.CacheDirectory);
        Assert.False(art.CacheDirectory!.StartsWith(Path.GetFullPath(userCache), StringComparison.Ordinal));
        Assert.NotEmpty(Directory.EnumerateFiles(art.CacheDirectory, "*.png"));
        // A second host in the same process gets the same folder, so art rasterised by one host
        // can be reused by the next.
        using var second = new HeadlessHost();
        Assert.Equal(art.CacheDirectory, second.Runtime.Services.Art!.CacheDirectory);
        Assert.Equal(sprite.Texture.Width, second.Runtime.Services.Art!.Load("art/ui/star.svg").Texture.Width);
    }

    [Fact]
    public void ArtUsedByTheLastTwoScenesStaysAndOlderArtIsLetGoUnlessStillHeld()
    {
        WriteArt("art/map.svg", Horse);
        WriteArt("art/level.svg", Horse.Replace("8b5a2b", "2b5a8b"));
        WriteArt("art/farm.svg", Horse.Replace("8b5a2b", "5a8b2b"));
        var library = NewLibrary();
        int mapId = LoadTextureId(library, "art/map.svg");
        // Each ReleaseUnused call ends a scene. Art used in either of the last two scenes stays
        // held, and older art is dropped.
        library.ReleaseUnused();
        int levelId = LoadTextureId(library, "art/level.svg");
        library.ReleaseUnused();
        Collect();

        // Map, level, map again: the pair a child goes back and forth between is never reloaded.
        Assert.Equal(mapId, LoadTextureId(library, "art/map.svg"));
        // Both the map and the level are within the last two scenes at this point.
        Assert.Equal(2, library.HeldTextureCount);

        // From the map to the farm: the level's art, used two scenes ago and held by nothing else, goes.
        library.ReleaseUnused();
        Assert.NotEqual(0, LoadTextureId(library, "art/farm.svg"));
        library.ReleaseUnused();
        Collect();
        // The scenes that count are now the map's second visit and the farm. The level was last
        // used before them, so two textures remain.
        Assert.Equal(2, library.HeldTextureCount);
        Assert.Equal(mapId, LoadTextureId(library, "art/map.svg"));
        var reloaded = library.Load("art/level.svg").Texture;
        // Ids tell textures apart without keeping them alive. A new id shows that the level's
        // texture was really collected and loaded afresh.
        Assert.NotEqual(levelId, reloaded.Id);
        Assert.Equal(new Color32(0x2b, 0x5a, 0x8b), reloaded.GetPixel(10, 20));
    }

    [Fact]
    public void ArtLetGoButStillHeldElsewhereIsHandedBackNotLoadedTwice()
    {
        WriteArt("art/horse.svg", Horse);
        var library = NewLibrary();
        var kept = library.Load("art/horse.svg");

        // Three scenes without a load go beyond the two that the library keeps, so only the local
        // variable still holds the sprite.
        for (int scene = 0; scene < 3; scene++) library.ReleaseUnused();
        Collect();

        Assert.Equal(0, library.HeldTextureCount);
        // The library no longer counts this art as held, yet it can still find the living sprite.
        // A second copy would cost memory for the same picture.
        Assert.Same(kept, library.Load("art/horse.svg"));
        Assert.Same(kept.Texture, library.Load("art/horse.svg", Vector2.Zero).Texture);
        // Loading it again makes the library hold it once more.
        Assert.Equal(1, library.HeldTextureCount);
    }

    // Loads in a frame of its own, so no local of the test keeps the art alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int LoadTextureId(ArtLibrary library, string path) => library.Load(path).Texture.Id;

    /// <summary>
    /// The first collection finds dead objects and queues their finalizers. Once those have run,
    /// the second collection frees what they kept alive.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static void AssertPlaceholder(Texture texture, int width, int height)
    {
        Assert.Equal((width, height), (texture.Width, texture.Height));
        Assert.Equal(PlaceholderArt.Frame, texture.GetPixel(0, 0));
        Assert.Equal(PlaceholderArt.Frame, texture.GetPixel(width - 1, height - 1));
        // Removes the border colour first, so what is left must be made up of Magenta and Light
        // alone, with both present.
        var inside = texture.GetPixels().Where(p => p != PlaceholderArt.Frame).ToList();
        Assert.Contains(PlaceholderArt.Magenta, inside);
        Assert.Contains(PlaceholderArt.Light, inside);
        Assert.All(inside, p => Assert.True(p == PlaceholderArt.Magenta || p == PlaceholderArt.Light));
    }
}
