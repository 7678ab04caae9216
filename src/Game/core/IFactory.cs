namespace LittleStable.Game;

/// <summary>Makes new members of type T.</summary>
public interface IFactory<T>
{
    /// <summary>A new member.</summary>
    T Create();
}
