namespace LittleStable.Engine;

/// <summary>A range of numbers from <see cref="Min"/> to <see cref="Max"/>, drawn from uniformly.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range holding a single value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A value drawn uniformly between the bounds.</summary>
    public float Pick(IRandom random) => Min == Max ? Min : Min + (Max - Min) * (float)random.NextDouble();
}
