using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>An authored integer range with a random draw between its bounds.</summary>
public sealed class MinMaxInt
{
    /// <summary>Lower bound (included).</summary>
    public int min;

    /// <summary>Upper bound (included).</summary>
    public int max;

    /// <summary>Makes a range.</summary>
    public MinMaxInt(int min = 0, int max = 0)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary><see cref="min"/> when both bounds are equal, else a uniform integer from min to max, both included.</summary>
    public int RandomValue => min == max ? min : Chance.Range(Math.Min(min, max), Math.Max(min, max) + 1);
}
