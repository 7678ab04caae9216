using System.Diagnostics;

namespace LittleStable.Bench;

/// <summary>Frame durations collected by one loop, in milliseconds.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> milliseconds = new();

    /// <summary>Times one frame.</summary>
    public void Measure(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>How many frames were timed.</summary>
    public int Count => milliseconds.Count;

    /// <summary>The median frame time.</summary>
    public double Median => Percentile(0.5);

    /// <summary>The frame time below which the given fraction of frames fall.</summary>
    public double Percentile(double fraction)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.Order().ToArray();
        return sorted[(int)Math.Clamp(Math.Round(fraction * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
