/*
 * Takes the autoplayer on one farm visit and back to the map. VisitFarm runs the trip as a
 * coroutine: it opens the farm, picks one shelter, taps it towards finished and hands it to
 * CareForHorse, which works through the horse's screen. Failing to reach the farm ends the visit
 * early, with lastWait read straight after the step it reports on. Trouble with the shelter or the
 * horse goes to Fault instead, and the trip still carries on to the home button.
 */
using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

public sealed partial class Autoplayer
{
    // From the map to the farm: build the newest world's shelter, fetch its horse, buy it an apple
    // if the coins allow, feed it, pet it, close its screen and go home to the map.
    private IEnumerator VisitFarm()
    {
        // A visit can only begin on the map; from another scene it ends at once, with no fault and
        // no change to FarmVisits.
        if (Scene != GameScenes.Map) yield break;
        yield return TapNamed("FarmButton");
        if (!lastWait) yield break;
        yield return WaitFor(() => Scene == FarmScene.BuildIndex && !runtime.Scenes.IsLoadPending, SceneTimeout, "the farm did not open");
        if (!lastWait) yield break;
        // The first visit tours the row of shelters.
        yield return Seconds(runtime.FindObjectOfType<SheltersController>() is null ? 1f : 10f);

        // Unfinished shelters sort first (key 0 before 1), then the lowest world index. With
        // worlds 0 and 1 finished and world 2 buyAvailable, world 2 is chosen; with all three
        // finished, world 0 is revisited.
        var shelter = runtime.FindObjectsOfType<Shelter>()
            .Where(s => s.worldIndex != Shelter.ComingSoonIndex && s.ShelterStateField is EShelterState.buyAvailable or EShelterState.built or EShelterState.finished)
            .OrderBy(s => s.ShelterStateField == EShelterState.finished ? 1 : 0).ThenBy(s => s.worldIndex)
            .FirstOrDefault();
        if (shelter is null)
        {
            Fault("the farm had no shelter to build or visit");
        }
        else
        {
            yield return BringIntoView(() => shelter.GameObject);
            // Two taps leave room for one step to built and one to finished. The visible button
            // state is looked up again on each pass because a tap can change it.
            for (int tap = 0; tap < 2 && shelter.ShelterStateField != EShelterState.finished; tap++)
            {
                var state = shelter.buildButton?.buttonStates.FirstOrDefault(s => s.GameObject.ActiveInHierarchy);
                if (state?.button is null) break;
                yield return TapButton(state.button.GameObject);
                yield return Seconds(1.5f);
            }
            if (shelter.ShelterStateField != EShelterState.finished) Fault($"the shelter of world {shelter.worldIndex + 1} was not finished ({shelter.ShelterStateField})");
            else yield return CareForHorse(shelter);
        }

        // Reached after a shelter fault as well, so a failed build does not strand the run at the
        // farm.
        yield return TapNamed("HomeButton");
        if (!lastWait) yield break;
        yield return WaitFor(() => Scene == GameScenes.Map && !runtime.Scenes.IsLoadPending, SceneTimeout, "the map did not open after the farm");
        if (lastWait) FarmVisits++;
    }

    private TamagotchiCanvas? HorseScreen => runtime.FindObjectOfType<TamagotchiCanvas>();

    /// <summary>
    /// False when the screen is missing, has no canvas group or is not interactable yet, so callers
    /// need no null checks of their own.
    /// </summary>
    private bool HorseScreenUp => HorseScreen?.canvasGroup is { Interactable: true };

    private IEnumerator CareForHorse(Shelter shelter)
    {
        // Before the tutorial is over the horse screen opens by itself once the horse is in.
        yield return WaitFor(() => HorseScreenUp, 3.5f, null);
        // Otherwise a tap on the shelter opens it once the horse has settled in.
        for (int tries = 0; tries < 3 && !HorseScreenUp && shelter.tamagotchiButton is { } open; tries++)
        {
            yield return WaitForStill(() => Usable(open.GameObject) ? open.GameObject : null, 5f);
            yield return TapButton(open.GameObject);
            yield return WaitFor(() => HorseScreenUp, 3f, null);
        }
        if (!HorseScreenUp)
        {
            Fault($"the horse screen of world {shelter.worldIndex + 1} did not open");
            yield break;
        }
        yield return Seconds(1.2f);
        var screen = HorseScreen!;
        if (screen.storeButton is { } storeButton)
        {
            yield return TapButton(storeButton);
            yield return Seconds(1.1f);
            var save = SaveGameManager.Instance;
            // The cheapest usable item the coins cover: with 7 coins and prizes of 5 and 10, the
            // one at 5. Without a save nothing qualifies and the store is just closed again.
            var food = runtime.FindObjectsOfType<TamagotchiItemStore>()
                .Where(e => e.button is not null && Usable(e.button.GameObject) && e.itemData is not null && save is not null && e.itemData.prize <= save.GetWarehouseCoinsAmount())
                .OrderBy(e => e.itemData!.prize).FirstOrDefault();
            if (food is not null)
            {
                yield return TapButton(food.button!.GameObject);
                yield return Frames(2);
            }
            var close = runtime.FindObjectsOfType<TamagotchiStore>().FirstOrDefault()?.closeButton;
            if (close is not null) yield return TapButton(close.GameObject);
            yield return Seconds(1.1f);
        }
        // Needs an item in stock and on screen; when there is none, feeding is skipped without a
        // fault.
        var slot = runtime.FindObjectsOfType<TamagotchiItem>().FirstOrDefault(s => s.currentAmount > 0 && Usable(s.GameObject) && OnScreen(s.GameObject.RectTransform!.ScreenRect.Center));
        if (slot is not null && shelter.skeletonGraphic?.GameObject.RectTransform is { } horse)
        {
            yield return Drag(slot.GameObject.RectTransform!.ScreenRect.Center, Aim(horse.ScreenRect), 0.5f);
            yield return Seconds(1.2f);
        }
        if (screen.petButton is { } pet)
        {
            yield return TapButton(pet);
            yield return Seconds(1f);
        }
        if (screen.closeButton is { } closeScreen)
        {
            yield return TapButton(closeScreen.GameObject);
            yield return Seconds(1.2f);
        }
    }
}
