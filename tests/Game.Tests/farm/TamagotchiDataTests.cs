/*
 * Checks a horse's needs and name in TamagotchiData against what is saved for that horse's number.
 * A HeadlessHost is created first in each test, before the save manager, Prefs or the data are
 * touched. The tests then seed the save, either through SaveGameManager or by writing a raw Prefs
 * key, act on the data object, and compare its in-memory state with the saved one. Raw keys are
 * used where a broken value must reach the load as it stands.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TamagotchiDataTests
{
    /// <summary>
    /// The rows give 0.9 + 0.2 clamped to 1, 0.3 - 0.5 clamped to 0, 0.4 + 0.25 = 0.65 left alone,
    /// and a NaN change that leaves 0.5 as it was.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, 1f)]
    [InlineData(0.3f, -0.5f, 0f)]
    [InlineData(0.4f, 0.25f, 0.65f)]
    [InlineData(0.5f, float.NaN, 0.5f)]
    public void SetValueStartsFromTheSavedValueClampsAndSavesAtOnce(float saved, float delta, float expected)
    {
        using var host = new HeadlessHost();
        var save = SaveGameManager.Instance!;
        save.SetTamagotchiValue(2, E_TamagotchiValuesID.love, saved);
        var data = new TamagotchiData("Pimbrel", 2);
        // A stale in-memory value is not the base of the change.
        data.tamagotchValues[E_TamagotchiValuesID.love] = 0.05f;

        data.SetValue(E_TamagotchiValuesID.love, delta, out float result);

        // Had the change started from the in-memory 0.05, the third row would give 0.3 instead of
        // 0.65.
        Assert.Equal(expected, result, 5);
        Assert.Equal(expected, data.tamagotchValues[E_TamagotchiValuesID.love], 5);
        Assert.Equal(expected, save.GetTamagotchiValue(2, E_TamagotchiValuesID.love), 5);
    }

    [Fact]
    public void ANeedNeverSavedReadsFreshRandomValuesUntilTheFirstChangeFixesIt()
    {
        using var host = new HeadlessHost();
        var first = new TamagotchiData("Pimbrel", 0);
        var second = new TamagotchiData("Pimbrel", 0);
        first.LoadDataFromPlayerPrefs();
        second.LoadDataFromPlayerPrefs();
        float a = first.tamagotchValues[E_TamagotchiValuesID.rest], b = second.tamagotchValues[E_TamagotchiValuesID.rest];
        Assert.InRange(a, 0.3f, 0.7f);
        Assert.InRange(b, 0.3f, 0.7f);
        // Both objects stand for horse 0, so different values show that each load draws its own
        // number. The missing key below shows that loading does not store the draw.
        Assert.NotEqual(a, b);
        Assert.False(Prefs.HasKey("tamagotchiValue0rest"));

        first.SetValue(E_TamagotchiValuesID.rest, 0.1f, out float result);
        Assert.Equal(result, SaveGameManager.Instance!.GetTamagotchiValue(0, E_TamagotchiValuesID.rest));
        // The repeated read shows that the value now stays the same from one read to the next.
        Assert.Equal(result, SaveGameManager.Instance!.GetTamagotchiValue(0, E_TamagotchiValuesID.rest));
    }

    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, 0f)]
    public void ABrokenSavedNeedIsClampedOrDefaultedWithOneLogLine(float stored, float shown)
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat("tamagotchiValue1satiety", stored);
        var data = new TamagotchiData("Pimbrel", 1);
        data.LoadDataFromPlayerPrefs();
        Assert.Equal(shown, data.tamagotchValues[E_TamagotchiValuesID.satiety]);
        Assert.Equal(1, host.Log.Count("The saved satiety of horse 1"));
    }

    [Theory]
    [InlineData("Ñandú", "Ñandú")]
    [InlineData("  Estrella  ", "Estrella")]
    [InlineData("Lu\u0007na\n", "Luna")]
    [InlineData("Sunny\u2603", "Sunny")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", "AAAAAAAAAAAAAAAA")]
    public void ANameKeepsLatinOneLettersAndLosesControlCharactersAndExcessLength(string typed, string kept)
    {
        using var host = new HeadlessHost();
        // The initializer runs after the constructor, so the typed name replaces "Pimbrel" through
        // the setter, which also saves it.
        var data = new TamagotchiData("Pimbrel", 3) { HorseName = typed };
        Assert.Equal(kept, data.HorseName);
        Assert.Equal(kept, SaveGameManager.Instance!.GetTamagotchiHorseName(3));
    }

    [Fact]
    public void ANameOfNothingButControlCharactersKeepsTheOldNameAndAStrangeSavedNameIsCleaned()
    {
        using var host = new HeadlessHost();
        // Nothing is left after cleaning, so the setter keeps the constructor's name and writes no
        // key.
        var data = new TamagotchiData("Pimbrel", 0) { HorseName = "\u0001\u0002" };
        Assert.Equal("Pimbrel", data.HorseName);
        Assert.False(Prefs.HasKey("horseName0"));

        Prefs.SetString("horseName0", new string('x', 200));
        data.LoadHorseNamePlayerPrefs();
        Assert.Equal(TamagotchiData.MaxNameLength, data.horseName.Length);
        Assert.Equal(1, host.Log.Count("The saved name of horse 0"));
    }

    [Fact]
    public void SavingWritesEveryNeedAndZeroForOneMissingFromTheMap()
    {
        using var host = new HeadlessHost();
        var data = new TamagotchiData("Pimbrel", 4);
        data.tamagotchValues[E_TamagotchiValuesID.happiness] = 0.25f;
        data.SaveDataToPlayerPrefs();
        var save = SaveGameManager.Instance!;
        Assert.Equal(0.25f, save.GetTamagotchiValue(4, E_TamagotchiValuesID.happiness));
        // A written zero can be told from an unsaved need, which loads as a value from 0.3 to 0.7.
        Assert.Equal(0f, save.GetTamagotchiValue(4, E_TamagotchiValuesID.love));
        Assert.Equal(0f, save.GetTamagotchiValue(4, E_TamagotchiValuesID.satiety));
    }
}
