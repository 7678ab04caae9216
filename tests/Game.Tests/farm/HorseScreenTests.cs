/*
 * Drives the horse screen through taps, typing and drags, and compares what it shows with the save
 * and with the shelter behind it. FarmWithHorse prepares a farm whose shelter 0 is finished,
 * OpenHorse brings up its screen, and Bar picks the display of one need. Saved values must be in
 * place before the screen or scene that reads them is opened. Many checks wait about a second,
 * since bars and fades move over time while the saved values change at once.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HorseScreenTests
{
    /// <summary>
    /// The callback runs after the harness has registered the scenes but before the farm opens,
    /// which is the moment to seed values the scene reads on loading. It can't use the caller's
    /// farm variable, which is not assigned until this method returns, so callers go through
    /// SaveGameManager.Instance or Prefs.
    /// </summary>
    private static FarmHarness FarmWithHorse(bool lightOn = true, Action? before = null)
    {
        var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Save.SetTamagotchiToggleLight(0, lightOn);
        before?.Invoke();
        farm.Open();
        return farm;
    }

    private static TamagotchiValueDisplay Bar(FarmHarness farm, E_TamagotchiValuesID need) =>
        farm.Screen.tamagotchiValuesDisplays.Single(d => d.tamagotchiValueID == need);

    [Fact]
    public void OpeningANeverSavedHorseShowsRandomNeedsAndClosingSavesExactlyThoseValues()
    {
        using var farm = FarmWithHorse();
        farm.OpenHorse(0);
        var screen = farm.Screen;
        Assert.True(screen.canvasGroup!.Interactable);
        Assert.Equal(1f, screen.canvasGroup.Alpha, 3);
        Assert.Equal("Pimbrel", screen.horseNameTMPro!.Text);

        // The fill amounts are copied into a dictionary before closing, so the saved values are
        // compared with what was on screen. ToDictionary throws if two bars share a need, and the
        // count of 5 catches a missing one.
        var shown = screen.tamagotchiValuesDisplays.ToDictionary(d => d.tamagotchiValueID, d => d.fillImage!.FillAmount);
        Assert.All(shown.Values, v => Assert.InRange(v, 0.3f, 0.7f));
        Assert.Equal(5, shown.Count);

        farm.Tap(screen.closeButton!);
        farm.Host.StepSeconds(1f);
        Assert.False(screen.canvasGroup.BlocksRaycasts);
        Assert.Equal(0f, screen.canvasGroup.Alpha, 3);
        foreach (var (need, value) in shown) Assert.Equal(value, farm.Need(0, need), 4);
    }

    [Fact]
    public void OpeningFillsEveryBarAndLetsItFallToItsValueInItsGradientColour()
    {
        using var farm = FarmWithHorse();
        farm.Save.SetTamagotchiValue(0, E_TamagotchiValuesID.rest, 0.2f);
        farm.ScrollTo(0);
        // The tap is made directly because OpenHorse also waits 1.2 seconds, by which time the bar
        // would have fallen. One step after the tap it must still be above 0.9.
        farm.Tap(farm.Shelter(0).tamagotchiButton!);
        var bar = Bar(farm, E_TamagotchiValuesID.rest);
        Assert.True(bar.fillImage!.FillAmount > 0.9f);
        farm.Host.StepSeconds(1.2f);
        Assert.Equal(0.2f, bar.fillImage.FillAmount, 3);
        Assert.Equal(bar.colorGradient.Evaluate(0.2f), bar.fillImage.Color);
    }

    [Fact]
    public void PettingRaisesLoveToAtMostFullAndPlaysTheLoveAnimation()
    {
        using var farm = FarmWithHorse();
        // Only 0.05 is left below full, so a larger raise has to be capped to give exactly 1.
        farm.Save.SetTamagotchiValue(0, E_TamagotchiValuesID.love, 0.95f);
        farm.OpenHorse(0);
        farm.Tap(farm.Screen.petButton!.GetComponent<Button>()!);
        Assert.Equal(1f, farm.Need(0, E_TamagotchiValuesID.love));
        Assert.Equal(Shelter.loveAnimation, farm.Shelter(0).skeletonGraphic!.Player.AnimationState!.GetCurrent(0)!.Animation.Name);
        farm.Host.StepSeconds(1.2f);
        Assert.Equal(1f, Bar(farm, E_TamagotchiValuesID.love).fillImage!.FillAmount, 3);
    }

    [Fact]
    public void WithTheLightOffTheStorehouseAndPettingWaitUntilTheLightComesOn()
    {
        using var farm = FarmWithHorse(lightOn: false);
        farm.OpenHorse(0);
        var screen = farm.Screen;
        Assert.Equal(0f, screen.storeHouseUI!.canvasGroup!.Alpha);
        Assert.False(screen.storeHouseUI.canvasGroup.BlocksRaycasts);
        Assert.False(screen.petButton!.ActiveSelf);

        // Turning the light on saves the setting, shows petting and unblocks the storehouse at
        // once; only the alpha needs the wait that follows.
        farm.Tap(screen.toogleLightButton!.GetComponent<Button>()!);
        Assert.True(farm.Save.GetTamagotchiToggleLight(0));
        Assert.True(screen.petButton.ActiveSelf);
        Assert.True(screen.storeHouseUI.canvasGroup.BlocksRaycasts);
        farm.Host.StepSeconds(1.1f);
        Assert.Equal(1f, screen.storeHouseUI.canvasGroup.Alpha, 3);
        Assert.Equal(FarmArt.Farm("light_on_button.svg"), screen.toogleLightButton.GetComponent<Image>()!.Sprite);

        farm.Tap(screen.toogleLightButton.GetComponent<Button>()!);
        Assert.False(farm.Save.GetTamagotchiToggleLight(0));
        Assert.False(screen.petButton.ActiveSelf);
        Assert.Equal(FarmArt.Farm("light_off_button.svg"), screen.toogleLightButton.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void ANameTypedOnTheHorseScreenIsSavedAndShownOnTheFarm()
    {
        using var farm = FarmWithHorse();
        farm.OpenHorse(0);
        var field = farm.Screen.horseNameTMPro!;
        farm.Tap(field);
        // The field is emptied after the tap has focused it, so the typed letters replace the old
        // name instead of joining it.
        field.Text = "";
        farm.Host.Type("Canela");
        farm.Host.Step();
        farm.Host.PressKey(Key.Enter);
        farm.Host.Step();
        Assert.Equal("Canela", farm.Save.GetTamagotchiHorseName(0));

        farm.Screen.DisableTamagotchi();
        farm.Host.Step();
        Assert.Equal("Canela", farm.Shelter(0).nameInputField!.Text);
    }

    [Fact]
    public void LosingFocusWithTheScreenOpenSavesAllFiveNeeds()
    {
        using var farm = FarmWithHorse();
        farm.OpenHorse(0);
        var data = farm.Shelter(0).tamagotchiData!;
        // The values go into the shelter's live data rather than through the save, so the checks
        // below depend on the focus loss to carry them over.
        foreach (var need in Enum.GetValues<E_TamagotchiValuesID>()) data.tamagotchValues[need] = 0.42f;
        farm.Host.SetFocus(false);
        farm.Host.Step(2);
        Assert.All(Enum.GetValues<E_TamagotchiValuesID>(), need => Assert.Equal(0.42f, farm.Need(0, need)));
    }

    [Fact]
    public void DraggingAnAppleOntoTheHorseFeedsItOnceAndBurstsSparkles()
    {
        using var farm = FarmWithHorse(before: () =>
        {
            SaveGameManager.Instance!.SetTamagotchiValue(0, E_TamagotchiValuesID.satiety, 0.3f);
            SaveGameManager.Instance!.SetTamagotchiItemAmount("Apple", 3);
        });
        farm.OpenHorse(0);
        var apple = farm.Slot("Apple");
        var horse = farm.CentreOf(farm.Shelter(0).skeletonGraphic!);
        var cursor = farm.Screen.tamagoMouse!;

        // The pointer stays down over the horse for another half second to show that hovering does
        // not feed twice: satiety goes from 0.3 to 0.45 and the count from 3 to 2. The cursor must
        // already have let go of the item before the button is released.
        farm.Host.Drag(farm.CentreOf(apple), horse, 0.5f, release: false);
        farm.Host.Hold(0.5f);
        Assert.Equal(0.45f, farm.Need(0, E_TamagotchiValuesID.satiety), 4);
        Assert.Equal(2, apple.currentAmount);
        Assert.Equal(2, farm.Save.GetTamagotchiItemAmount("Apple", out _));
        Assert.Null(cursor.currentItem);
        Assert.Equal(apple.itemData!.tier * 20, cursor.particles!.LastBurstCount);
        Assert.Equal("LevelBeber", farm.Shelter(0).skeletonGraphic!.Player.AnimationState!.GetCurrent(0)!.Animation.Name);
        farm.Host.Release();
        farm.Host.StepSeconds(1.2f);
        Assert.Equal(0.45f, Bar(farm, E_TamagotchiValuesID.satiety).fillImage!.FillAmount, 3);

        // This drop ends away from the horse, so the count must stay at 2 and the cursor must come
        // back empty.
        farm.Host.Drag(farm.CentreOf(apple), farm.CentreOf(farm.Screen.closeButton!) + new Vector2(0, 200), 0.3f);
        farm.Host.Step(2);
        Assert.Equal(2, apple.currentAmount);
        Assert.Null(cursor.currentItem);
    }

    [Fact]
    public void ASlotShowsItsCountAndTierAndASlotWithNoneIgnoresTheTap()
    {
        using var farm = FarmWithHorse(before: () =>
        {
            SaveGameManager.Instance!.SetTamagotchiItemAmount("Teddy", 0);
            // The bad count is written straight to Prefs under the item's name. It must show as x0
            // and leave one log line.
            Prefs.SetInt("Ball", -4);
        });
        farm.OpenHorse(0);
        var carrot = farm.Slot("Carrot");
        Assert.Equal("x" + carrot.itemData!.initAmount, carrot.amount!.Text);
        Assert.Equal(carrot.itemData.tier, carrot.valuesIconImages.Count(i => i.GameObject.ActiveSelf));
        Assert.Equal(0.6f, farm.Slot("Teddy").canvasGroup!.Alpha);
        Assert.Equal("x0", farm.Slot("Ball").amount!.Text);
        Assert.Equal(1, farm.Host.Log.Count("The saved count -4 of Ball"));
        // Carrot shows its initial amount without a stored count, so displaying a default must not
        // write it to the save.
        Assert.False(Prefs.HasKey("Carrot"));

        // The cursor is checked while the pointer is still down, because releasing could clear an
        // item that had been wrongly picked up.
        farm.Host.Press(farm.CentreOf(farm.Slot("Teddy")));
        farm.Host.Step();
        Assert.Null(farm.Screen.tamagoMouse!.currentItem);
        farm.Host.Release();
    }
}
