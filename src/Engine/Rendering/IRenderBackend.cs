namespace LittleStable.Engine;

/// <summary>Draws a frame: the graphics library's side of the renderer.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the world as the camera sees it, renderers back to front.</summary>
    void DrawFrame(Camera? camera, IReadOnlyList<Renderer> drawOrder);
}
