namespace LittleStable.Engine;

/// <summary>
/// A set of object layers (0–31) as a bit mask, for point queries and authored fields. Layers are
/// named through <see cref="PhysicsSettings.SetLayerName"/>; layer 0 is "Default".
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>The mask's bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>A mask from its bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Whether the layer is in the mask.</summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names are left out with a warning.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) Log.Warning($"Layer '{name}' is not defined; left out of the mask.");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask of the numbered layers; numbers outside 0–31 are left out with a warning.</summary>
    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (var layer in layers)
        {
            if ((uint)layer < 32) mask |= 1 << layer;
            else Log.Warning($"Layer {layer} is outside 0 to 31; left out of the mask.");
        }
        return mask;
    }

    /// <summary>The layer with the name, or -1.</summary>
    public static int NameToLayer(string name) => PhysicsSettings.NameToLayer(name);

    /// <summary>The layer's name, or an empty string for an unnamed layer.</summary>
    public static string LayerToName(int layer) => PhysicsSettings.LayerToName(layer);
}
