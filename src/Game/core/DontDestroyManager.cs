using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyManager : Component
{
    /// <summary>Marks the object to persist.</summary>
    protected override void OnCreate() => World.DontDestroyOnLoad(GameObject);
}
