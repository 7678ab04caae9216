/*
 * Checks buying in the store on a horse's screen: prices, refusals, the item cap, and the fades
 * and scrolls that go with them. StoreOpen seeds the save, opens the farm and horse 0 and taps the
 * store button; Entry then finds the store row whose button a test taps. Results are read from the
 * save as well as from slots and texts, since a purchase has to change them together. Prices come
 * from ItemCatalog, so the expected sums follow the catalog.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TamagotchiStoreTests
{
    /// <summary>
    /// The shelter state, the coins and the optional step are saved before Open, so the screens
    /// start from the seeded values. The step runs after the harness exists because callers use
    /// SaveGameManager.Instance in it. The caller disposes the returned harness.
    /// </summary>
    private static FarmHarness StoreOpen(int coins, Action? before = null)
    {
        var farm = new FarmHarness();
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Save.AddWarehouseCoinsAmount(coins);
        before?.Invoke();
        farm.Open();
        farm.OpenHorse(0);
        farm.Tap(farm.Screen.storeButton!.GetComponent<Button>()!);
        // Gives the opening fade time to end; the first test expects the coin display at full
        // alpha straight afterwards.
        farm.Host.StepSeconds(1.1f);
        return farm;
    }

    /// <summary>
    /// Single throws when no row or more than one row carries the item, so a missing or doubled
    /// entry fails the test here.
    /// </summary>
    private static TamagotchiItemStore Entry(FarmHarness farm, string item) =>
        farm.Host.Runtime.FindObjectsOfType<TamagotchiItemStore>().Single(e => e.itemData!.itemName == item);

    [Fact]
    public void ExactlyThePriceBuysTheItemAndLeavesNoCoins()
    {
        var price = ItemCatalog.Get("Apple")!.prize;
        // Holding exactly the price is the lowest amount that still buys, and it must leave 0.
        using var farm = StoreOpen(price);
        var store = farm.Store;
        Assert.Equal(price.ToString(), store.textCoins!.Text);
        Assert.Equal(1f, store.coinsCanvasGroup!.Alpha, 3);
        int before = farm.Slot("Apple").currentAmount;

        farm.Tap(Entry(farm, "Apple").button!);
        Assert.Equal(0, farm.Save.GetWarehouseCoinsAmount());
        Assert.Equal("0", store.textCoins.Text);
        // The slot and the save are checked apart, because a purchase has to update both.
        Assert.Equal(before + 1, farm.Slot("Apple").currentAmount);
        Assert.Equal(before + 1, farm.Save.GetTamagotchiItemAmount("Apple", out _));
        Assert.Equal("-" + price, store.decrementCoinsAnimation!.textCoins!.Text);
        Assert.Equal(0, farm.Host.Runtime.FindObjectOfType<NotEnoughCoinsCue>()!.TimesShown);
    }

    [Fact]
    public void OneCoinShortIsRefusedWithTheCueAndChangesNothing()
    {
        var price = ItemCatalog.Get("Teddy")!.prize;
        // One coin below the price is the highest amount that must be refused.
        using var farm = StoreOpen(price - 1);
        int before = farm.Slot("Teddy").currentAmount;
        farm.Tap(Entry(farm, "Teddy").button!);
        Assert.Equal(price - 1, farm.Save.GetWarehouseCoinsAmount());
        Assert.Equal(before, farm.Slot("Teddy").currentAmount);
        Assert.Equal(1, farm.Host.Runtime.FindObjectOfType<NotEnoughCoinsCue>()!.TimesShown);
        Assert.Equal((price - 1).ToString(), farm.Store.textCoins!.Text);
    }

    [Fact]
    public void ACountAboveTheCapShowsAsSavedAndTheNextPurchaseSetsItToTheCap()
    {
        // 104 lies above the cap and is shown unclipped. The first purchase stores the cap instead
        // of 105, and the second leaves the count there. Both are charged, hence 500 minus twice
        // the price.
        using var farm = StoreOpen(500, () => SaveGameManager.Instance!.SetTamagotchiItemAmount("Carrot", 104));
        var carrot = farm.Slot("Carrot");
        Assert.Equal("x104", carrot.amount!.Text);
        farm.Tap(Entry(farm, "Carrot").button!);
        Assert.Equal(TamagotchiItem.maxItemAmount, farm.Save.GetTamagotchiItemAmount("Carrot", out _));
        farm.Tap(Entry(farm, "Carrot").button!);
        Assert.Equal(TamagotchiItem.maxItemAmount, carrot.currentAmount);
        Assert.Equal(500 - 2 * carrot.itemData!.prize, farm.Save.GetWarehouseCoinsAmount());
    }

    [Fact]
    public void WhileShoppingSlotsIgnoreTapsAndClosingTheStoreHidesAStorehouseThatWasHidden()
    {
        // With this saved setting the storehouse counts as hidden before shopping. Opening the
        // store shows it all the same, and closing the store must put it back.
        using var farm = StoreOpen(100, () => SaveGameManager.Instance!.SetTamagotchiToggleLight(0, false));
        var screen = farm.Screen;
        Assert.True(screen.storeHouseUI!.IsShown);
        Assert.False(farm.Slot("Apple").isClickEnable);

        farm.Tap(farm.Store.closeButton!);
        // IsShown and the slot's click flag change with the tap itself, while the alpha needs the
        // fade that is stepped through below.
        Assert.False(screen.storeHouseUI.IsShown);
        Assert.True(farm.Slot("Apple").isClickEnable);
        farm.Host.StepSeconds(1.1f);
        Assert.Equal(0f, screen.storeHouseUI.canvasGroup!.Alpha, 3);
        Assert.Equal(0f, farm.Store.coinsCanvasGroup!.Alpha, 3);

        // A hidden store does not sell.
        Entry(farm, "Apple").TryBuyItem();
        Assert.Equal(100, farm.Save.GetWarehouseCoinsAmount());
    }

    [Fact]
    public void EntriesShowPriceAndTierAndABuyScrollsTheStorehouseToTheItem()
    {
        using var farm = StoreOpen(500);
        var items = ItemCatalog.Load();
        var storeHouse = farm.Host.Runtime.FindObjectOfType<TamagotchiStoreHouse>()!;
        for (int i = 0; i < items.Count; i++)
        {
            var entry = Entry(farm, items[i].itemName);
            Assert.Equal(items[i].prize.ToString(), entry.textCoins!.Text);
            // The tier is drawn as a number of switched-on icons, so a tier of 2 means two active
            // ones.
            Assert.Equal(items[i].tier, entry.valuesIconImages.Count(v => v.GameObject.ActiveSelf));
            // Items are spread evenly from 1 for the first to 0 for the last: five items would sit
            // at 1, 0.75, 0.5, 0.25 and 0. The cast keeps the division from being done in whole
            // numbers.
            Assert.Equal(1f - i / (float)(items.Count - 1), storeHouse.items[i].ValueInScrollBar, 4);
        }

        var bar = storeHouse.scrollBarStoreHouse!;
        // Starting at the top leaves a long way to the last item but one, so the bar can be caught
        // while moving.
        bar.Value = 1f;
        farm.Tap(Entry(farm, items[^2].itemName).button!);
        farm.Host.Step(6);
        float partWay = bar.Value;
        // The upper limit of 0.99 proves that the bar has left the top, and the lower one that it
        // has not run past its target.
        Assert.InRange(partWay, storeHouse.destinyScrollBarValue, 0.99f);
        farm.Host.StepSeconds(1.5f);
        Assert.Equal(storeHouse.items[^2].ValueInScrollBar, bar.Value, 4);
    }

    [Fact]
    public void TheFloatingPriceSinksAndFadesAndASecondBuyRestartsIt()
    {
        using var farm = StoreOpen(500);
        var minus = farm.Store.decrementCoinsAnimation!;
        var start = minus.Transform.Position;
        farm.Tap(Entry(farm, "Apple").button!);
        farm.Host.StepSeconds(0.8f);
        Assert.True(minus.Transform.Position.Y < start.Y);
        Assert.InRange(minus.textCoins!.Color.A, 0.01f, 0.99f);
        farm.Tap(Entry(farm, "Brush").button!);
        Assert.Equal("-" + ItemCatalog.Get("Brush")!.prize, minus.textCoins.Text);
        // The first purchase had already moved the text down. Being within 10 units of the start
        // again shows that the second one restarted the movement.
        Assert.True(minus.Transform.Position.Y > start.Y - 10f);
        // Waits for the animation's own duration plus a margin, so the check follows a changed
        // duration.
        farm.Host.StepSeconds(minus.time + 0.2f);
        Assert.Equal(0f, minus.textCoins.Color.A, 3);
    }
}
