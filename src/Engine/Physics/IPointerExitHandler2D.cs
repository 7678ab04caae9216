namespace LittleStable.Engine;

/// <summary>A component that hears the pointer leaving its object's collider.</summary>
public interface IPointerExitHandler2D
{
    /// <summary>Called in the frame the object's collider stops being the topmost one under the pointer.</summary>
    void OnPointerExit2D();
}
