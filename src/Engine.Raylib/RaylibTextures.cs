using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, made on first draw and re-uploaded whenever the engine texture's
/// <see cref="LittleStable.Engine.Texture.Version"/> moves on. A GPU copy is freed once its engine
/// texture has been collected; the collector is told of the memory the copies hold (the driver may keep
/// them in process memory, as a software renderer does), so it collects as the copies grow.
/// </summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<int, (Texture2D Gpu, int Version, WeakReference<LittleStable.Engine.Texture> Source)> uploaded = new();
    private readonly List<int> released = new();
    private int framesSinceSweep;
    private long bytes;
    private byte[] staging = [];

    public unsafe Texture2D Get(LittleStable.Engine.Texture texture)
    {
        if (uploaded.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Upload(entry.Gpu, texture);
                uploaded[texture.Id] = entry with { Version = texture.Version };
            }
            return entry.Gpu;
        }

        Texture2D gpu;
        fixed (byte* data = texture.Data)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        // Nothing tiles by wrapping, and with the default repeat a picture drawn at another scale blends
        // its opposite edge into each edge: a faint line along the top of a strip that ends at the bottom.
        Raylib_cs.Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        texture.TakePendingChange();
        uploaded[texture.Id] = (gpu, texture.Version, new WeakReference<LittleStable.Engine.Texture>(texture));
        long size = GpuBytes(gpu);
        bytes += size;
        GC.AddMemoryPressure(size);
        return gpu;
    }

    // Only the changed rectangle goes to the GPU, so a small edit of a big texture stays cheap.
    private unsafe void Upload(Texture2D gpu, LittleStable.Engine.Texture texture)
    {
        var change = texture.TakePendingChange() ?? new LittleStable.Engine.PixelRect(0, 0, texture.Width, texture.Height);
        if (change.Width == texture.Width && change.Height == texture.Height)
        {
            fixed (byte* data = texture.Data) Raylib_cs.Raylib.UpdateTexture(gpu, data);
            return;
        }
        int rowBytes = change.Width * LittleStable.Engine.Texture.BytesPerPixel;
        if (staging.Length < rowBytes * change.Height) staging = new byte[rowBytes * change.Height];
        for (int row = 0; row < change.Height; row++)
        {
            int from = ((change.Y + row) * texture.Width + change.X) * LittleStable.Engine.Texture.BytesPerPixel;
            Buffer.BlockCopy(texture.Data, from, staging, row * rowBytes, rowBytes);
        }
        var area = new Rectangle(change.X, change.Y, change.Width, change.Height);
        fixed (byte* data = staging) Raylib_cs.Raylib.UpdateTextureRec(gpu, area, data);
    }

    /// <summary>The bytes the GPU copies hold now.</summary>
    public long Bytes => bytes;

    /// <summary>Frees GPU copies of textures the engine no longer holds (checked every few seconds).</summary>
    public void Sweep()
    {
        if (++framesSinceSweep < 300) return;
        SweepNow();
    }

    /// <summary>Frees the GPU copies of every engine texture already collected.</summary>
    public void SweepNow()
    {
        framesSinceSweep = 0;
        // The dead are listed first and removed after, so the sweep copies nothing.
        foreach (var (id, entry) in uploaded)
        {
            if (entry.Source.TryGetTarget(out _)) continue;
            Release(entry.Gpu);
            released.Add(id);
        }
        foreach (var id in released) uploaded.Remove(id);
        released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Release(entry.Gpu);
        uploaded.Clear();
    }

    private void Release(Texture2D gpu)
    {
        Raylib_cs.Raylib.UnloadTexture(gpu);
        long size = GpuBytes(gpu);
        bytes -= size;
        GC.RemoveMemoryPressure(size);
    }

    private static long GpuBytes(Texture2D gpu) => (long)gpu.Width * gpu.Height * LittleStable.Engine.Texture.BytesPerPixel;
}
