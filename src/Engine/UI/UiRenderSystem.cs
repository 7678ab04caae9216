namespace LittleStable.Engine;

/// <summary>
/// Lays out the canvases and builds the UI draw list every frame, handing it to the backend (none
/// when headless). Add it after the <see cref="RenderSystem"/> so the UI draws over the world.
/// </summary>
public sealed class UiRenderSystem : EngineSystem
{
    // Two lists taking turns keep last frame's items intact while this frame's are built.
    private readonly UiDrawList[] lists = [new UiDrawList(), new UiDrawList()];
    private readonly List<UiElement> elements = new();
    private int current;

    /// <summary>A UI renderer drawing through the backend, or only building the list when there is none.</summary>
    public UiRenderSystem(IUiBackend? backend = null) => Backend = backend;

    /// <summary>The graphics backend.</summary>
    public IUiBackend? Backend { get; set; }

    /// <summary>The items drawn in the last frame, back to front; valid until the frame after next is drawn.</summary>
    public IReadOnlyList<UiDrawItem> LastDrawList { get; private set; } = Array.Empty<UiDrawItem>();

    /// <summary>Lays out and lists what the UI draws now, back to front.</summary>
    public static List<UiDrawItem> BuildDrawList(Runtime runtime)
    {
        var list = new UiDrawList();
        Build(runtime, new List<UiElement>(), list);
        return new List<UiDrawItem>(list);
    }

    /// <inheritdoc />
    public override void Render()
    {
        current ^= 1;
        var list = lists[current];
        Build(Runtime, elements, list);
        LastDrawList = list;
        Backend?.Draw(list);
    }

    private static void Build(Runtime runtime, List<UiElement> elements, UiDrawList into)
    {
        UiTree.UpdateLayout(runtime);
        UiTree.Elements(runtime, elements);
        into.Clear();
        foreach (var element in elements)
            if (element.Drawn) element.Graphic.AddDrawItems(element.State, into);
    }
}
