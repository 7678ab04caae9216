namespace LittleStable.Engine;

/// <summary>A component that hears the pointer going down on its object's topmost collider.</summary>
public interface IPointerDownHandler2D
{
    /// <summary>Called in the frame the primary button goes down over the object's collider.</summary>
    void OnPointerDown2D();
}
