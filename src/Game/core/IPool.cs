namespace LittleStable.Game;

/// <summary>Keeps idle members of type T for reuse.</summary>
public interface IPool<T>
{
    /// <summary>Fills the pool with <paramref name="num"/> members ahead of use.</summary>
    void Prewarm(int num);

    /// <summary>An idle member, or a new one when none is idle.</summary>
    T Request();

    /// <summary>Gives a member back.</summary>
    void Return(T member);
}
