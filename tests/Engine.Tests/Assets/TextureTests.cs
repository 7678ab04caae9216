/*
 * Checks the texture's pixel store: byte layout, bounds, bulk copies, change tracking and PNG
 * files. Writing pixels and announcing them are separate steps: writes leave the version alone,
 * and Apply raises it and records the changed rectangle until that is taken. The PNG tests use a
 * temporary folder, and the failure test reads the shared log, so the class joins the log's test
 * collection.
 */
namespace LittleStable.Engine.Tests;

[Collection(LogCollection.Name)]
public class TextureTests
{
    /// <summary>
    /// Gives each pixel its own colour at the small sizes used here, so swapped rows or columns
    /// show. Alpha falls from 255 to 101 at 6x5, which brings in partly transparent pixels. Much
    /// larger sizes would wrap the byte casts and repeat values.
    /// </summary>
    private static Texture Patterned(int width, int height)
    {
        var texture = new Texture(width, height, "pattern");
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture.SetPixel(x, y, new Color32((byte)(x * 40), (byte)(y * 60), (byte)(x * y), (byte)(255 - x * 30 - y)));
        return texture;
    }

    [Fact]
    public void PixelsAreStoredRowByRowFromTheTopInRgbaOrder()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(1, 0, new Color32(10, 20, 30, 40));
        texture.SetPixel(0, 1, new Color32(50, 60, 70, 80));

        // A pixel starts at byte (y * width + x) * 4. With width 3, (1, 0) starts at 4 and (0, 1)
        // at 12, which is index 3 when counted in pixels.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, texture.Data[4..8]);
        Assert.Equal(new byte[] { 50, 60, 70, 80 }, texture.Data[12..16]);
        Assert.Equal(new Color32(10, 20, 30, 40), texture.GetPixel(1, 0));
        Assert.Equal(new Color32(50, 60, 70, 80), texture.Pixels[3]);
        Assert.Equal(Color32.Clear, texture.GetPixel(2, 1));
    }

    [Fact]
    public void WholeArrayRoundTripKeepsEveryPixel()
    {
        var source = Patterned(5, 4);
        var copy = new Texture(5, 4);

        copy.SetPixels(source.GetPixels());

        Assert.Equal(source.Data, copy.Data);
        var buffer = new Color32[20];
        copy.GetPixels(buffer);
        Assert.Equal(source.GetPixels(), buffer);
    }

    [Fact]
    public void BytesWrittenThroughTheSpanShowAsPixels()
    {
        var texture = new Texture(2, 2);
        // With two pixels of four bytes to a row, byte 8 begins the second row. The span is the
        // texture's own memory, so no copy back is needed.
        texture.Bytes[8..12].Fill(200);

        Assert.Equal(new Color32(200, 200, 200, 200), texture.GetPixel(0, 1));
    }

    /// <summary>
    /// The values 4 and 3 are the first ones past each edge. Checking only the flat index would
    /// miss (4, 0), which would land on pixel (0, 1).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 3)]
    public void PixelOutsideTheImageIsRefused(int x, int y)
    {
        var texture = new Texture(4, 3);

        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(x, y, Color32.White));
    }

    [Fact]
    public void WholeArrayOfTheWrongLengthIsRefused()
    {
        var texture = new Texture(4, 3);

        // The length must be exactly 4 * 3 = 12. One too few and one too many are both refused,
        // even for a buffer that is only filled.
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Color32[11]));
        Assert.Throws<ArgumentException>(() => texture.GetPixels(new Color32[13]));
    }

    [Fact]
    public void ApplyRaisesTheVersionAndWritesAloneDoNot()
    {
        var texture = new Texture(2, 2);
        var start = texture.Version;

        texture.SetPixel(0, 0, Color32.White);
        texture.SetPixels(new Color32[4]);
        Assert.Equal(start, texture.Version);

        texture.Apply();
        texture.Apply();
        Assert.Equal(start + 2, texture.Version);
    }

    [Fact]
    public void ChangedRectanglesAreClippedMergedUntilTakenAndAWholeApplyCoversEverything()
    {
        var texture = new Texture(100, 50);
        // Takes whatever is pending from creation, so the merged rectangle below holds only this
        // test's changes.
        texture.TakePendingChange();
        int start = texture.Version;

        texture.Apply(new PixelRect(10, 10, 5, 5));
        // Clipped to the 100x50 image this becomes (0, 30, 4, 20). The next rectangle lies wholly
        // outside and must not raise the version, hence 2 and not 3.
        texture.Apply(new PixelRect(-4, 30, 8, 40));
        texture.Apply(new PixelRect(200, 0, 5, 5));
        Assert.Equal(start + 2, texture.Version);
        // The union of (10, 10, 5, 5) and (0, 30, 4, 20) spans x 0 to 15 and y 10 to 50. Taking it
        // also clears it.
        Assert.Equal(new PixelRect(0, 10, 15, 40), texture.TakePendingChange());
        Assert.Null(texture.PendingChange);

        texture.Apply(new PixelRect(1, 1, 1, 1));
        texture.Apply();
        Assert.Equal(new PixelRect(0, 0, 100, 50), texture.TakePendingChange());
    }

    [Fact]
    public void EveryTextureHasItsOwnId()
    {
        var ids = Enumerable.Range(0, 50).Select(_ => new Texture(1, 1).Id).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void PngRoundTripIsLosslessIncludingPartlyTransparentPixels()
    {
        using var folder = new TempFolder();
        var source = Patterned(6, 5);
        // Alpha 1 with strong colours is the hardest pixel to keep: multiplying by alpha in 8 bits
        // would lose nearly all of its colour.
        source.SetPixel(2, 2, new Color32(255, 10, 200, 1));
        var file = Path.Combine(folder.Path, "pattern.png");

        Assert.True(source.SavePng(file));
        var loaded = Texture.LoadPng(file);

        Assert.NotNull(loaded);
        Assert.Equal((6, 5), (loaded.Width, loaded.Height));
        Assert.Equal(source.Data, loaded.Data);
        Assert.Equal(source.Data, Texture.DecodePng(source.EncodePng())!.Data);
    }

    [Fact]
    public void UnreadableImagesAnswerNullAndWarn()
    {
        using var folder = new TempFolder();
        var garbage = folder.Write("garbage.png", "not a png at all");
        // The log is shared and this class has no constructor to clear it, so it is emptied just
        // before the calls whose warnings are counted.
        Log.Current.Clear();

        Assert.Null(Texture.LoadPng(garbage));
        Assert.Null(Texture.LoadPng(Path.Combine(folder.Path, "missing.png")));

        Assert.Equal(1, Log.Current.Count("garbage.png"));
        Assert.Equal(1, Log.Current.Count("missing.png"));
        Assert.All(Log.Current.Entries, e => Assert.Equal(LogLevel.Warning, e.Level));
    }
}
