using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A factory data asset; the concrete factory says how a member is made.</summary>
public abstract class SO_Factory<T> : DataAsset, IFactory<T>
{
    /// <inheritdoc />
    public abstract T Create();
}
