namespace LittleStable.Engine;

/// <summary>A component that hears every fixed step a trigger overlap goes on.</summary>
public interface ITriggerStay2D
{
    /// <summary>Called every fixed step after the one of the enter while the two colliders still overlap.</summary>
    void OnTriggerStay2D(Collider2D other);
}
