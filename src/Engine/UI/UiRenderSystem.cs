namespace LittleStable.Engine;

/// <summary>
/// Lays out the canvases and builds the UI draw list every frame, handing it to the backend (none
/// when headless). Add it after the <see cref="RenderSystem"/> so the UI draws over the world.
/// </summary>
public sealed class UiRenderSystem : EngineSystem
{
    /// <summary>A UI renderer drawing through the backend, or only building the list when there is none.</summary>
    public UiRenderSystem(IUiBackend? backend = null) => Backend = backend;

    /// <summary>The graphics backend.</summary>
    public IUiBackend? Backend { get; set; }

    /// <summary>The items drawn in the last frame, back to front.</summary>
    public IReadOnlyList<UiDrawItem> LastDrawList { get; private set; } = Array.Empty<UiDrawItem>();

    /// <summary>Lays out and lists what the UI draws now, back to front.</summary>
    public static List<UiDrawItem> BuildDrawList(Runtime runtime)
    {
        UiTree.UpdateLayout(runtime);
        var items = new List<UiDrawItem>();
        foreach (var element in UiTree.Elements(runtime))
            if (element.Drawn) element.Graphic.AddDrawItems(element.State, items);
        return items;
    }

    /// <inheritdoc />
    public override void Render()
    {
        LastDrawList = BuildDrawList(Runtime);
        Backend?.Draw(LastDrawList);
    }
}
