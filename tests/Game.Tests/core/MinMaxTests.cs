/*
 * Checks random ranges by drawing many values: both ends belong to the integer range, and a range
 * with equal ends gives that one value.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MinMaxTests
{
    [Fact]
    public void IntRangeYieldsEveryValueFromMinToMaxAndNeverBeyond()
    {
        using var host = new HeadlessHost();
        var range = new MinMaxInt(2, 4);
        // With 500 draws from three values, missing one of them is practically impossible.
        var seen = Enumerable.Range(0, 500).Select(_ => range.RandomValue).ToHashSet();
        Assert.Equal(new[] { 2, 3, 4 }, seen.Order());
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(3, new MinMaxInt(3, 3).RandomValue));
    }

    [Fact]
    public void FloatRangeStaysWithinBothBoundsAndCollapsesWhenEqual()
    {
        using var host = new HeadlessHost();
        var range = new MinMaxFloat(0.3f, 0.7f);
        var draws = Enumerable.Range(0, 1000).Select(_ => range.RandomValue).ToList();
        Assert.All(draws, v => Assert.InRange(v, 0.3f, 0.7f));
        // Allows some repeats among 1000 draws while ruling out a source with only a few values.
        Assert.True(draws.Distinct().Count() > 900);
        Assert.Equal(1.5f, new MinMaxFloat(1.5f, 1.5f).RandomValue);
    }
}
