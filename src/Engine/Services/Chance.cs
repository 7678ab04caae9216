namespace LittleStable.Engine;

/// <summary>Random draws through the running engine's random service.</summary>
public static class Chance
{
    private static readonly IRandom Fallback = new SeededRandom();

    private static IRandom Source => Runtime.Current?.Services.Random ?? Fallback;

    /// <summary>An integer from <paramref name="minInclusive"/> to below <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        if (min == max) return min;
        // Draw on a fine integer grid so both ends can come up.
        const int steps = 1 << 24;
        double t = Source.Next(0, steps + 1) / (double)steps;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A number in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
