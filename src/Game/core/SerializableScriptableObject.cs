using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A data asset with an authored identifier.</summary>
public abstract class SerializableScriptableObject : DataAsset
{
    /// <summary>The authored identifier.</summary>
    public string _guid = "";

    /// <summary>The authored identifier.</summary>
    public string Guid => _guid;
}
