namespace LittleStable.Engine;

/// <summary>Draws the UI: the graphics library's side of the canvases.</summary>
public interface IUiBackend
{
    /// <summary>Draws the items back to front, after the world has been drawn.</summary>
    void Draw(IReadOnlyList<UiDrawItem> items);
}
