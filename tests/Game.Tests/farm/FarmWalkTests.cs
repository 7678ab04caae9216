/*
 * Plays one long session against a SQLite save file, then opens that file with a second host to
 * check that it was remembered. The first block builds the shelter, receives the horse, buys an
 * apple and feeds it; the variable fed carries the satiety reached there into the second block.
 * The using blocks close the first store and host before the second pair opens the file.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class FarmWalkTests
{
    [Fact]
    public void AfterTheFirstWorldAChildBuildsGetsTheHorseBuysAnAppleFeedsItAndTheFarmRemembers()
    {
        // A fresh GUID keeps runs from sharing a save, and the whole folder goes in the finally
        // block.
        string dir = Path.Combine(Path.GetTempPath(), "ls-farm-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "save.db");
        float fed;
        try
        {
            using (var host = new HeadlessHost(width: 1920, height: 1080))
            using (var store = SqliteKeyValueStore.Open(file, host.Log))
            {
                // The store goes in before the harness exists and before anything is saved, so the
                // progress below lands in the file.
                host.Runtime.Services.Store = store;
                using var farm = new FarmHarness(host);
                for (int id = 0; id < SaveGameManager.LEVELS_PER_MAP; id++) farm.Save.SetLevelCompleted(id);
                // The first world's level rewards.
                farm.Save.AddWarehouseCoinsAmount(ItemCatalog.Get("Apple")!.prize);
                // The coins equal one apple's price and the apple count is zero, so the balance
                // must end at 0 and the apple fed later can only be the one bought. Satiety of 0.2
                // leaves room to rise.
                farm.Save.SetTamagotchiValue(0, E_TamagotchiValuesID.satiety, 0.2f);
                farm.Save.SetTamagotchiItemAmount("Apple", 0);
                farm.Open(firstVisit: true);
                host.StepSeconds(10f);
                farm.ScrollTo(0);

                var shelter = farm.Shelter(0);
                Assert.Equal(EShelterState.buyAvailable, shelter.ShelterStateField);
                Assert.Equal(EShelterState.mapIncompleted, farm.Shelter(1).ShelterStateField);
                farm.Tap(shelter.buildButton!.buttonStates.Single(s => s.GameObject.ActiveSelf).button!);
                host.StepSeconds(1f);
                Assert.Equal(EShelterState.built, shelter.ShelterStateField);
                // The active control is picked again because a built shelter shows a different one
                // from a shelter on offer.
                farm.Tap(shelter.buildButton.buttonStates.Single(s => s.GameObject.ActiveSelf).button!);
                // Before the tutorial is over the horse screen opens by itself once the horse is in.
                host.StepSeconds(3.5f);
                Assert.Equal(EShelterState.finished, shelter.ShelterStateField);
                Assert.True(farm.Screen.canvasGroup!.Interactable);

                farm.Tap(farm.Screen.storeButton!.GetComponent<Button>()!);
                host.StepSeconds(1.1f);
                var apple = farm.Host.Runtime.FindObjectsOfType<TamagotchiItemStore>().Single(e => e.itemData!.itemName == "Apple");
                farm.Tap(apple.button!);
                Assert.Equal(0, farm.Save.GetWarehouseCoinsAmount());
                farm.Tap(farm.Store.closeButton!);
                host.StepSeconds(1.1f);

                var bar = farm.Screen.tamagotchiValuesDisplays.Single(d => d.tamagotchiValueID == E_TamagotchiValuesID.satiety);
                float before = bar.fillImage!.FillAmount;
                host.Drag(farm.CentreOf(farm.Slot("Apple")), farm.CentreOf(shelter.skeletonGraphic!), 0.5f);
                host.StepSeconds(1.2f);
                // The bar is read after 1.2 seconds, once its movement has settled, so fed can be
                // compared with the saved value to three decimals.
                fed = bar.fillImage.FillAmount;
                Assert.True(fed > before + 0.1f);
                Assert.Equal(0, farm.Slot("Apple").currentAmount);

                farm.Tap(farm.Screen.closeButton!);
                host.Step(2);
            }
            using (var host = new HeadlessHost(width: 1920, height: 1080))
            using (var store = SqliteKeyValueStore.Open(file, host.Log))
            {
                host.Runtime.Services.Store = store;
                using var farm = new FarmHarness(host);
                farm.Open();
                Assert.Equal(EShelterState.finished, farm.Shelter(0).ShelterStateField);
                Assert.Equal(fed, farm.Need(0, E_TamagotchiValuesID.satiety), 3);
                Assert.Equal(0, farm.Save.GetTamagotchiItemAmount("Apple", out bool exists));
                // The flag tells a stored zero from an item that has no saved count.
                Assert.True(exists);
                farm.OpenHorse(0);
                var bar = farm.Screen.tamagotchiValuesDisplays.Single(d => d.tamagotchiValueID == E_TamagotchiValuesID.satiety);
                Assert.Equal(fed, bar.fillImage!.FillAmount, 3);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
