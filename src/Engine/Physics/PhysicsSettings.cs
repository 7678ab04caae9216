using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Project-wide physics settings of the running engine: gravity and which object layers (0–31)
/// collide and trigger with which. Every layer collides with every layer unless told otherwise.
/// </summary>
public static class PhysicsSettings
{
    private static readonly PhysicsSettingsState Idle = new();

    private static PhysicsSettingsState State => Runtime.Current?.State<PhysicsSettingsState>() ?? Idle;

    /// <summary>The acceleration of gravity in world units per second squared; (0, -9.81) by default.</summary>
    public static Vector2 Gravity
    {
        get => State.Gravity;
        set => State.Gravity = value;
    }

    /// <summary>Lets two layers collide and trigger with each other, or stops them; the setting is symmetric.</summary>
    public static void SetLayerCollision(int a, int b, bool collide)
    {
        if (!IsLayer(a) || !IsLayer(b))
        {
            Log.Warning($"Layer collision {a}/{b} ignored: layers are 0 to {PhysicsSettingsState.LayerCount - 1}.");
            return;
        }
        var state = State;
        if (collide)
        {
            state.Masks[a] |= 1u << b;
            state.Masks[b] |= 1u << a;
        }
        else
        {
            state.Masks[a] &= ~(1u << b);
            state.Masks[b] &= ~(1u << a);
        }
        state.Version++;
    }

    /// <summary>Whether objects on the two layers collide and trigger with each other.</summary>
    public static bool GetLayerCollision(int a, int b) => (State.Masks[ToLayer(a)] & (1u << ToLayer(b))) != 0;

    /// <summary>The layers that collide with the given one, as a bit mask.</summary>
    public static int CollisionMask(int layer) => unchecked((int)State.Masks[ToLayer(layer)]);

    /// <summary>Names a layer (0–31) for <see cref="LayerMask.GetMask(string[])"/>; an empty name clears it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (!IsLayer(layer))
        {
            Log.Warning($"Layer name '{name}' ignored: layers are 0 to {PhysicsSettingsState.LayerCount - 1}.");
            return;
        }
        State.LayerNames[layer] = name ?? "";
    }

    /// <summary>The layer with the name, or -1.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(State.LayerNames, name);

    /// <summary>The layer's name, or an empty string.</summary>
    public static string LayerToName(int layer) => IsLayer(layer) ? State.LayerNames[layer] : "";

    /// <summary>Puts every layer back to colliding with every layer and gravity to its default.</summary>
    public static void Reset()
    {
        var state = State;
        Array.Fill(state.Masks, uint.MaxValue);
        state.Gravity = new Vector2(0f, -9.81f);
        state.Version++;
    }

    internal static PhysicsSettingsState Of(Runtime runtime) => runtime.State<PhysicsSettingsState>();

    /// <summary>An object layer clamped into 0–31; out-of-range layers act as layer 0.</summary>
    internal static int ToLayer(int layer) => IsLayer(layer) ? layer : 0;

    private static bool IsLayer(int layer) => (uint)layer < PhysicsSettingsState.LayerCount;
}
