namespace LittleStable.Engine;

/// <summary>
/// A shared data asset: one instance authored (built) once and referenced by every component that
/// uses it. Assets are never copied, so two components talk through the same asset.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name, for logs and look-ups.</summary>
    public string name = "";

    /// <summary>The asset's name and type.</summary>
    public override string ToString() => $"{name} ({GetType().Name})";
}
