using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One tutorial step a scene holds: its global number and the object carrying its <see cref="IFTUEStep"/>.</summary>
public sealed class SFTUEStep
{
    /// <summary>The global step number, 1 to 21.</summary>
    public int numStep;

    /// <summary>The scene object carrying the step's component.</summary>
    public GameObject? goStep;

    /// <summary>For the author only.</summary>
    public string description = "";
}
