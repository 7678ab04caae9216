namespace LittleStable.Engine;

/// <summary>A component that hears the pointer being released after it went down on its object.</summary>
public interface IPointerUpHandler2D
{
    /// <summary>Called in the frame the primary button is released, wherever the pointer is by then.</summary>
    void OnPointerUp2D();
}
