namespace LittleStable.Engine;

/// <summary>
/// One running engine: its objects, scenes, time, input and services. Hosts (the window, the
/// headless test host) own a runtime and step it frame by frame.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>The runtime being stepped on this process; components reach the engine through it.</summary>
    public static Runtime? Current { get; private set; }

    /// <summary>The engine's debug log.</summary>
    public Logger Logger { get; } = new();
}
