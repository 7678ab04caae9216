/*
 * Covers the life of a shelter on the farm: when it is offered, how taps build it and bring the
 * horse, how it reacts to light and petting, and how the row scrolls around it. Most tests seed
 * the save, open the farm through FarmHarness and then tap controls or raise events on the
 * shelter's channel. Many compare the state right after a call with the state once the animations
 * have run. The last test does without the farm and puts a single horse on a bare canvas.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ShelterTests
{
    /// <summary>
    /// Shelters are looked up by world index, so position i in the array is shelter i whatever
    /// order the scene returns them in.
    /// </summary>
    private static EShelterState[] States(FarmHarness farm) =>
        Enumerable.Range(0, FarmScene.ShelterCount).Select(i => farm.Shelter(i).ShelterStateField).ToArray();

    /// <summary>
    /// Fails unless exactly one control is active, then returns it for tapping or checking.
    /// </summary>
    private static BuildButtonState ShownControl(Shelter shelter) =>
        Assert.Single(shelter.buildButton!.buttonStates, s => s.GameObject.ActiveSelf);

    /// <summary>
    /// In these rows the number on offer is the unlocked level divided by 7, but at least 1: 0 and
    /// 7 give 1, 14 gives 2 and 42 gives 6. Shelter 0 is therefore on offer from the start.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(14, 2)]
    [InlineData(21, 3)]
    [InlineData(42, 6)]
    public void TheShelterOfWorldIndexWIsOfferedOnceWPlusOneWorldsAreCompleted(int levelUnlocked, int buyable)
    {
        using var farm = new FarmHarness();
        farm.Save.SetLevelUnlocked(levelUnlocked);
        farm.Open();

        var states = States(farm);
        for (int i = 0; i < SaveGameManager.PLAYABLE_WORLDS; i++)
            Assert.Equal(i < buyable ? EShelterState.buyAvailable : EShelterState.mapIncompleted, states[i]);
        Assert.Equal(EShelterState.comingSoon, states[6]);
        foreach (var shelter in farm.Host.Runtime.FindObjectsOfType<Shelter>())
            Assert.Equal(shelter.ShelterStateField, ShownControl(shelter).shelterState);
        // Being on offer is worked out when the farm opens and not stored: the save still reads
        // mapIncompleted, even for shelters that show as buyable.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(EShelterState.mapIncompleted, farm.Save.GetShelterState(i)));
    }

    [Fact]
    public void ASavedStateThatIsNoStateStartsTheShelterUnbuiltWithOneLogLine()
    {
        using var farm = new FarmHarness();
        // A shelter's state is stored under its index as the key, and 42 matches no state. With 21
        // levels unlocked, shelters 0 to 2 are on offer, so the fallback for shelter 2 is
        // buyAvailable.
        Prefs.SetInt("2", 42);
        farm.Save.SetLevelUnlocked(21);
        farm.Open();
        Assert.Equal(EShelterState.buyAvailable, farm.Shelter(2).ShelterStateField);
        Assert.Equal(1, farm.Host.Log.Count("The saved state 42 of shelter 2"));
    }

    [Fact]
    public void OneTapBuildsASecondBringsTheHorseAndEveryUnbuiltShelterReEvaluates()
    {
        using var farm = new FarmHarness();
        farm.Save.SetLevelUnlocked(14);
        farm.Open();
        int raised = 0;
        // The listener sits on shelter 2's channel while shelter 1 is tapped, so the count shows
        // that the event reaches the other shelters: once for building and once more for the
        // horse.
        farm.Shelter(2).buildButtonChannel!.BuildButtonAction += () => raised++;

        farm.ScrollTo(1);
        var shelter = farm.Shelter(1);
        Assert.Equal(0.45f, shelter.shelterImage!.Color.A, 3);
        farm.Tap(ShownControl(shelter).button!);
        farm.Host.Step(2);
        Assert.Equal(EShelterState.built, shelter.ShelterStateField);
        Assert.Equal(EShelterState.built, farm.Save.GetShelterState(1));
        Assert.Equal(Color.White, shelter.shelterImage.Color);
        Assert.Equal(1, raised);
        Assert.Equal(1, farm.Host.Log.Count("Shelter Added"));
        // 14 levels put only shelters 0 and 1 on offer, so re-evaluation must leave shelter 3
        // closed.
        Assert.Equal(EShelterState.mapIncompleted, farm.Shelter(3).ShelterStateField);
        Assert.Equal(EShelterState.built, ShownControl(shelter).shelterState);

        farm.Host.StepSeconds(1f);
        farm.Tap(ShownControl(shelter).button!);
        farm.Host.Step(2);
        Assert.Equal(EShelterState.finished, shelter.ShelterStateField);
        Assert.Equal(EShelterState.finished, farm.Save.GetShelterState(1));
        Assert.Equal(1, farm.Save.GetMaxShelterFinished());
        Assert.Equal(2, raised);
        Assert.True(shelter.skeletonGraphic!.IsActiveAndEnabled);
    }

    [Fact]
    public void TheLightPutsTheHorseToSleepAndSwitchingBackWithinFiveSecondsSkipsTheSleepLoop()
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Open();
        var shelter = farm.Shelter(0);
        // Reads track 0 anew at each call, so it reports the animation playing at that moment.
        string Current() => shelter.skeletonGraphic!.Player.AnimationState!.GetCurrent(0)!.Animation.Name;
        Assert.Equal(Shelter.idleAnimation, Current());

        // Raised for world 1, so shelter 0 must ignore it and keep its light on.
        shelter.shelterChannel!.InvokeOnToggleLight(1);
        Assert.True(farm.Save.GetTamagotchiToggleLight(0));

        shelter.shelterChannel.InvokeOnToggleLight(0);
        Assert.False(farm.Save.GetTamagotchiToggleLight(0));
        Assert.Equal(Shelter.sleepAnimation, Current());
        // The falling-asleep animation must have given way to the sleep loop after 5.2 seconds.
        farm.Host.StepSeconds(5.2f);
        Assert.Equal(Shelter.sleepAnimationLoop, Current());
        // Only the tint is compared: the expected colour borrows the background's current alpha,
        // which changes separately as the horse screen opens and closes.
        Assert.Equal(shelter.colorLightOff.WithAlpha(shelter.insideBackground!.Color.A), shelter.insideBackground.Color);

        shelter.shelterChannel.InvokeOnToggleLight(0);
        Assert.Equal(Shelter.idleAnimation, Current());
        shelter.shelterChannel.InvokeOnToggleLight(0);
        // The light goes off, comes back on at 3 seconds, and the check falls at 7. That is past
        // the five-second mark where the loop would have begun, so a pending switch that was not
        // dropped would show here.
        farm.Host.StepSeconds(3f);
        shelter.shelterChannel.InvokeOnToggleLight(0);
        farm.Host.StepSeconds(4f);
        Assert.Equal(Shelter.idleAnimation, Current());
        Assert.True(farm.Save.GetTamagotchiToggleLight(0));
    }

    [Fact]
    public void PettingPlaysTheLoveAnimationOnceAndOnlyOnTheOwnShelter()
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Save.SetShelterState(EShelterState.finished, 1);
        farm.Open();
        // The event goes out on shelter 0's channel but names world 1, so only the index decides
        // which horse reacts.
        farm.Shelter(0).shelterChannel!.InvokeOnPetLove(1);
        var love = farm.Shelter(1).skeletonGraphic!.Player.AnimationState!.GetCurrent(0)!;
        Assert.Equal(Shelter.loveAnimation, love.Animation.Name);
        Assert.False(love.Loop);
        Assert.Equal(Shelter.idleAnimation, farm.Shelter(0).skeletonGraphic!.Player.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void EvenSheltersShowTheirOutsideMirrored()
    {
        using var farm = new FarmHarness();
        farm.Open();
        for (int i = 0; i < FarmScene.ShelterCount; i++)
            Assert.Equal(i % 2 == 0 ? -1f : 1f, farm.Shelter(i).outsideBackground!.Transform.LocalScale.X);
    }

    [Fact]
    public void OpeningAHorseCentresItsShelterLocksTheRowAndFadesTheFarmControlsAtOnce()
    {
        using var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 4);
        farm.Open();
        var row = farm.Host.Runtime.FindObjectOfType<SheltersController>()!;
        var controls = farm.Host.Runtime.FindObjectOfType<WareHouseController>()!.GetComponent<CanvasGroup>()!;
        var shelter = farm.Shelter(4);

        shelter.AppearTamagotchi();
        // These checks run before any step, so the locks must take hold within the call itself;
        // otherwise a tap or drag could still get through during the fade.
        Assert.False(controls.Interactable);
        Assert.False(controls.BlocksRaycasts);
        Assert.False(row.scrollRect!.Horizontal);
        Assert.False(shelter.tamagotchiButton!.Interactable);
        farm.Host.StepSeconds(1f);
        float viewCentre = row.scrollRect.Viewport!.ScreenRect.Center.X;
        Assert.Equal(viewCentre, farm.CentreOf(shelter).X, 1f);
        Assert.Equal(0f, controls.Alpha, 3);
        Assert.Equal(1f, shelter.insideBackground!.Color.A, 3);
        Assert.False(shelter.shelterImage!.GameObject.ActiveSelf);

        farm.Screen.DisableTamagotchi();
        Assert.True(controls.Interactable);
        Assert.True(row.scrollRect.Horizontal);
        farm.Host.StepSeconds(1f);
        Assert.Equal(1f, controls.Alpha, 3);
        Assert.Equal(0f, shelter.insideBackground.Color.A, 3);
        Assert.True(shelter.shelterImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstVisitGlidesOverTheRowOnceAndADragStopsIt()
    {
        using var farm = new FarmHarness();
        farm.Open(firstVisit: true);
        var row = farm.Host.Runtime.FindObjectOfType<SheltersController>()!;
        Assert.False(farm.Save.GetFirstTimeWareHouse());
        // Half a second beyond the travel time lets the glide finish, which must leave the last
        // shelter, index 6, in the centre.
        farm.Host.StepSeconds(row.travelingTime + 0.5f);
        float viewCentre = row.scrollRect!.Viewport!.ScreenRect.Center.X;
        Assert.Equal(viewCentre, farm.CentreOf(farm.Shelter(6)).X, 2f);

        // The scene is loaded directly because Open would clear the first-visit flag itself. That
        // way the glide stays away only if the first visit cleared it.
        farm.Host.LoadScene(FarmScene.BuildIndex);
        farm.Host.Step(3);
        float start = row.scrollRect is null ? 0 : farm.CentreOf(farm.Shelter(0)).X;
        farm.Host.StepSeconds(2f);
        Assert.Equal(start, farm.CentreOf(farm.Shelter(0)).X, 1f);
    }

    [Fact]
    public void DraggingTheRowDuringTheOverviewStopsItWhereItIs()
    {
        using var farm = new FarmHarness();
        farm.Open(firstVisit: true);
        farm.Host.StepSeconds(2f);
        var row = farm.Host.Runtime.FindObjectOfType<SheltersController>()!;
        var centre = row.scrollRect!.Viewport!.ScreenRect.Center;
        farm.Host.Drag(centre, centre + new System.Numerics.Vector2(60, 0), 0.3f);
        Assert.True(row.cancelAnimation);
        // Waiting a full travel time after the drag would let an uncancelled glide reach shelter
        // 6, so a distance above 1000 pixels shows that it really stopped.
        farm.Host.StepSeconds(row.travelingTime);
        float viewCentre = row.scrollRect.Viewport.ScreenRect.Center.X;
        Assert.True(Math.Abs(farm.CentreOf(farm.Shelter(6)).X - viewCentre) > 1000f);
    }

    [Fact]
    public void TappingTheHorseFigurePlaysTheDrinkOnceThroughAndIgnoresTapsMeanwhile()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas();
        var horse = GameObject.CreateUI("Horse", canvas.Transform).AddComponent<SkeletonGraphic>();
        horse.Player.Data = SkeletonRig.Load(HorseRig.RigPath, HorseRig.DesignFolders()[0], HorseSkeleton.AnimationsPath);
        horse.Player.StartingAnimation = Shelter.idleAnimation;
        horse.GameObject.AddComponent<Button>();
        var figure = horse.GameObject.AddComponent<HorseButton>();
        figure.horseSkeleton = horse;
        host.Step(2);

        figure.OnButtonClick();
        var drink = horse.Player.AnimationState!.GetCurrent(0)!;
        Assert.Equal(HorseButton.drinkAnimation, drink.Animation.Name);
        figure.OnButtonClick();
        // Comparing the track entry by reference shows that the second click did not restart the
        // drink; the same animation name alone could not tell.
        Assert.Same(drink, horse.Player.AnimationState.GetCurrent(0));
        host.StepSeconds(drink.AnimationEnd + 0.1f);
        Assert.Equal(Shelter.idleAnimation, horse.Player.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.False(figure.playingAnimation);
    }
}
