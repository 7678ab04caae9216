namespace LittleStable.Engine;

/// <summary>The standard random source, seeded for repeatable runs or from the system.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random random;

    /// <summary>A generator with a fixed seed, or a random one when null.</summary>
    public SeededRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    /// <inheritdoc />
    public int Next(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public double NextDouble() => random.NextDouble();
}
