namespace LittleStable.Engine;

/// <summary>A component that sets rectangles (layout groups, size fitters); the UI applies it before events and before drawing.</summary>
public interface ILayoutController
{
    /// <summary>Sets the rectangles it controls.</summary>
    void ApplyLayout();
}
