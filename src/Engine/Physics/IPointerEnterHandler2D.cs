namespace LittleStable.Engine;

/// <summary>A component that hears the pointer coming over its object's topmost collider.</summary>
public interface IPointerEnterHandler2D
{
    /// <summary>Called in the frame the object's collider becomes the topmost one under the pointer.</summary>
    void OnPointerEnter2D();
}
