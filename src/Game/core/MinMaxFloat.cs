using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>An authored float range with a random draw between its bounds.</summary>
public sealed class MinMaxFloat
{
    /// <summary>Lower bound (included).</summary>
    public float min;

    /// <summary>Upper bound (included).</summary>
    public float max;

    /// <summary>Makes a range.</summary>
    public MinMaxFloat(float min = 0f, float max = 0f)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary><see cref="min"/> when both bounds are equal, else a uniform float from min to max, both included.</summary>
    public float RandomValue => min == max ? min : Chance.Range(min, max);
}
