namespace LittleStable.Engine;

/// <summary>Collects the draw order each frame and hands it to the backend (none when headless).</summary>
public sealed class RenderSystem : EngineSystem
{
    /// <summary>A render system drawing through the backend, or only sorting when there is none.</summary>
    public RenderSystem(IRenderBackend? backend = null) => Backend = backend;

    /// <summary>The graphics backend.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>The draw order of the last frame.</summary>
    public IReadOnlyList<Renderer> LastDrawOrder { get; private set; } = Array.Empty<Renderer>();

    /// <inheritdoc />
    public override void Render()
    {
        LastDrawOrder = RenderRegistry.Of(Runtime).DrawOrder();
        Backend?.DrawFrame(Camera.Main, LastDrawOrder);
    }
}
