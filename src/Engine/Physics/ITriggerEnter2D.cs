namespace LittleStable.Engine;

/// <summary>A component that hears when a trigger overlap between its object's collider and another one begins.</summary>
public interface ITriggerEnter2D
{
    /// <summary>Called in the fixed step in which the two colliders first overlap.</summary>
    void OnTriggerEnter2D(Collider2D other);
}
