namespace LittleStable.Engine;

/// <summary>A source of random numbers; injectable so tests can fix a seed.</summary>
public interface IRandom
{
    /// <summary>An integer from <paramref name="minInclusive"/> to below <paramref name="maxExclusive"/>.</summary>
    int Next(int minInclusive, int maxExclusive);

    /// <summary>A number in [0, 1).</summary>
    double NextDouble();
}
