namespace LittleStable.Engine;

/// <summary>Where live particles are kept.</summary>
public enum SimulationSpace
{
    /// <summary>In the world: particles stay where they were emitted when the emitter moves (trails).</summary>
    World,
    /// <summary>In the emitter's space: particles move, turn and scale with the emitter.</summary>
    Local,
}
