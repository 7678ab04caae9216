using System.Numerics;

namespace LittleStable.Engine;

/// <summary>One runtime's physics settings, kept in its state bag so every runtime starts from the defaults.</summary>
internal sealed class PhysicsSettingsState
{
    public const int LayerCount = 32;

    /// <summary>Bit b of entry a is set when layer a collides with layer b; kept symmetric.</summary>
    public readonly uint[] Masks = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    public Vector2 Gravity = new(0f, -9.81f);

    /// <summary>The name of each layer; empty for an unnamed one.</summary>
    public readonly string[] LayerNames = CreateLayerNames();

    /// <summary>Bumped by every matrix change so colliders know to refresh their filters.</summary>
    public int Version;

    private static string[] CreateLayerNames()
    {
        var names = Enumerable.Repeat("", LayerCount).ToArray();
        names[0] = "Default";
        return names;
    }
}
