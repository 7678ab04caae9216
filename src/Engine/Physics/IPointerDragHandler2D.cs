namespace LittleStable.Engine;

/// <summary>A component that hears the pointer being held after it went down on its object.</summary>
public interface IPointerDragHandler2D
{
    /// <summary>Called every frame after the press while the primary button stays down, wherever the pointer is.</summary>
    void OnPointerDrag2D();
}
