namespace LittleStable.Bench;

/// <summary>Per-frame wall times of one loop, in milliseconds, with their percentiles.</summary>
internal sealed class FrameSamples(int capacity)
{
    private readonly double[] milliseconds = new double[capacity];

    /// <summary>How many frames were recorded.</summary>
    public int Count { get; private set; }

    /// <summary>Records one frame's duration.</summary>
    public void Add(double ms) => milliseconds[Count++] = ms;

    /// <summary>The frame time below which the given fraction of frames fall.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = milliseconds[..Count];
        Array.Sort(sorted);
        return sorted[(int)Math.Clamp(Math.Ceiling(fraction * Count) - 1, 0, Count - 1)];
    }
}
