namespace LittleStable.Game;

/// <summary>A data asset with a free-text description for whoever reads the authored data.</summary>
public abstract class SO_DescriptionBase : SerializableScriptableObject
{
    /// <summary>What the asset is for.</summary>
    public string description = "";
}
