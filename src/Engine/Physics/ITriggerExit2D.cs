namespace LittleStable.Engine;

/// <summary>A component that hears when a trigger overlap ends.</summary>
public interface ITriggerExit2D
{
    /// <summary>Called once in the first fixed step the colliders no longer overlap, or one of them stopped taking part.</summary>
    void OnTriggerExit2D(Collider2D other);
}
