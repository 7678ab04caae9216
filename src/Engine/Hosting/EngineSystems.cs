namespace LittleStable.Engine;

/// <summary>
/// The systems every host runs: the world's render system, the UI event system and the UI render
/// system, in that order. The window passes its drawing backends; headless hosts pass none and still
/// get the draw orders and UI draw lists built, so tests read what would be drawn.
/// </summary>
public static class EngineSystems
{
    /// <summary>Adds the standard systems to a runtime that has none of them yet.</summary>
    public static void Install(Runtime runtime, IRenderBackend? world = null, IUiBackend? ui = null)
    {
        if (runtime.GetSystem<RenderSystem>() is not null || runtime.GetSystem<EventSystem>() is not null || runtime.GetSystem<UiRenderSystem>() is not null)
            throw new InvalidOperationException("The runtime's standard systems are already installed.");
        runtime.AddSystem(new RenderSystem(world));
        runtime.AddSystem(new EventSystem());
        runtime.AddSystem(new UiRenderSystem(ui));
    }
}
