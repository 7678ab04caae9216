namespace LittleStable.Game;

/// <summary>The popup that invites a parent to rate the game; it shows at most three times and never after a rating.</summary>
public sealed class RateUsPopUpController : PopupController
{
    /// <summary>Showings after which the popup stops.</summary>
    public const int ShowTimes = 3;

    /// <summary>Showings so far.</summary>
    public int timesShown;

    /// <summary>Asks the parent before the store page opens.</summary>
    public ParentalGate? parentalGate;

    /// <summary>The key of the store-page setting.</summary>
    public string storePageSetting = GameLinks.StorePageKey;

    /// <summary>Shows unless the first mini event is not done yet or the show flag fell; counts the showing.</summary>
    public override void ShowPopup(int value)
    {
        var save = SaveGameManager.Instance;
        if (save is null || !save.GetFirstTimeMiniEventDone() || !save.GetRateUsPopUp()) return;
        timesShown = save.GetRateUsPopUpTimesShown();
        SetTrigger(ShowTrigger);
        timesShown++;
        save.SetRateUsPopTimesShown(timesShown);
        if (timesShown >= ShowTimes) save.SetRateUsPopUp(false);
        _OnShowPopup.Invoke();
    }

    /// <summary>The rate button: the popup never shows again, and the store page opens once a grown-up passes the gate.</summary>
    public void RateUs()
    {
        SaveGameManager.Instance?.SetRateUsPopUp(false);
        HidePopup();
        parentalGate?.Ask(storePageSetting);
    }
}
