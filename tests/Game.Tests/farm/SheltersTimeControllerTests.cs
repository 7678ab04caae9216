/*
 * Checks how time away from the farm changes the needs of a finished shelter. Most tests store a
 * last-visit time or leave the farm, move the host's clock and open the farm, then compare the
 * saved needs with the expected loss or gain. The stored time has to be set before the clock
 * moves, since the gap between the two is what counts.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SheltersTimeControllerTests
{
    /// <summary>
    /// These four fall while the light is on and hold still while it is off; rest is checked
    /// separately because it rises in the dark.
    /// </summary>
    private static readonly E_TamagotchiValuesID[] Falling =
        [E_TamagotchiValuesID.happiness, E_TamagotchiValuesID.love, E_TamagotchiValuesID.cleanliness, E_TamagotchiValuesID.satiety];

    private static void Seed(FarmHarness farm, int world, float value)
    {
        foreach (var need in Enum.GetValues<E_TamagotchiValuesID>()) farm.Save.SetTamagotchiValue(world, need, value);
    }

    /// <summary>
    /// With the light on, needs lose 0.1 an hour: 0.8 becomes 0.3 after five hours, and 0.3 stops
    /// at 0. With it off, rest gains 0.125 an hour: 0.2 becomes 0.825, and 0.6 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(5.0, true, 0.8f, 0.3f, 0.3f)]
    [InlineData(5.0, true, 0.3f, 0f, 0f)]
    [InlineData(5.0, false, 0.2f, 0.2f, 0.825f)]
    [InlineData(5.0, false, 0.6f, 0.6f, 1f)]
    [InlineData(100.0, true, 1f, 0f, 0f)]
    [InlineData(24.0 * 365 * 3, true, 0.9f, 0f, 0f)]
    public void TheTimeAwayChangesAFinishedShelterOnceWhenTheFarmStarts(double hours, bool lightOn, float start, float others, float rest)
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Save.SetTamagotchiToggleLight(0, lightOn);
        Seed(farm, 0, start);
        farm.Save.SetLastWarehouseConnectedTime(LocalClock.Now);
        farm.Host.Clock.Advance(TimeSpan.FromHours(hours));

        farm.Open();

        foreach (var need in Falling) Assert.Equal(others, farm.Need(0, need), 4);
        Assert.Equal(rest, farm.Need(0, E_TamagotchiValuesID.rest), 4);
        Assert.Equal(rest, farm.Shelter(0).tamagotchiData!.tamagotchValues[E_TamagotchiValuesID.rest], 4);
        // Two more seconds on the farm must not apply the same absence a second time.
        farm.Host.StepSeconds(2f);
        Assert.Equal(rest, farm.Need(0, E_TamagotchiValuesID.rest), 4);
    }

    [Fact]
    public void AFirstVisitChangesNothingAndLeavingTheFarmStoresTheTime()
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        Seed(farm, 0, 0.5f);
        farm.Open();
        Assert.All(Enum.GetValues<E_TamagotchiValuesID>(), need => Assert.Equal(0.5f, farm.Need(0, need)));
        Assert.False(Prefs.HasKey("lastWarehouseConnectedTime"));

        farm.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        farm.Host.LoadScene(GameScenes.Startup);
        farm.Host.Step(2);
        Assert.Equal(LocalClock.Now, farm.Save.GetLastWarehouseConnectedTime());
        Assert.DoesNotContain(farm.Host.Log.Entries, e => e.Message.Contains("clock is behind"));
    }

    [Fact]
    public void AShelterWithoutItsHorseIsSkipped()
    {
        using var farm = new FarmHarness();
        // A built shelter has no horse yet; a finished one would lose 0.5 over these five hours.
        farm.Save.SetShelterState(EShelterState.built, 0);
        Seed(farm, 0, 0.5f);
        farm.Save.SetLastWarehouseConnectedTime(LocalClock.Now);
        farm.Host.Clock.Advance(TimeSpan.FromHours(5));
        farm.Open();
        Assert.All(Enum.GetValues<E_TamagotchiValuesID>(), need => Assert.Equal(0.5f, farm.Need(0, need)));
    }

    [Fact]
    public void AClockSetBackLeavesTheNeedsAsTheyWereWithOneLogLine()
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        Seed(farm, 0, 0.5f);
        farm.Save.SetLastWarehouseConnectedTime(LocalClock.Now);
        farm.Host.Clock.Advance(TimeSpan.FromHours(-30));
        farm.Open();
        Assert.All(Enum.GetValues<E_TamagotchiValuesID>(), need => Assert.Equal(0.5f, farm.Need(0, need)));
        Assert.Equal(1, farm.Host.Log.Count("The clock is behind the farm's last visit"));
    }

    [Fact]
    public void TimeInTheBackgroundOnTheFarmAndOnTheFarmItselfIsNotCounted()
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        Seed(farm, 0, 1f);
        farm.Open();

        // One hour on the farm and two in the background there don't count; only the two hours
        // after leaving do, so 1 - 2 × 0.1 = 0.8. Counting all five would give 0.5.
        farm.Host.Clock.Advance(TimeSpan.FromHours(1));
        farm.Host.SetFocus(false);
        farm.Host.Step(2);
        farm.Host.Clock.Advance(TimeSpan.FromHours(2));
        farm.Host.SetFocus(true);
        farm.Host.Step(2);
        farm.Host.LoadScene(GameScenes.Startup);
        farm.Host.Step(2);

        farm.Host.Clock.Advance(TimeSpan.FromHours(2));
        farm.Open();
        Assert.Equal(0.8f, farm.Need(0, E_TamagotchiValuesID.happiness), 4);
    }

    /// <summary>
    /// The rate is in percent per hour and the time in minutes: 300 / 60 = 5 hours, 12.5 × 5 = 62.5
    /// percent, or 0.625.
    /// </summary>
    [Fact]
    public void ComputeAmountIsTheRateTimesTheHours() =>
        Assert.Equal(0.625f, SheltersTimeController.ComputeAmount(12.5f, 300f), 5);
}
