namespace LittleStable.Game;

/// <summary>The persistent manager that asks the rate-us popup to open.</summary>
public sealed class RateUsManager : Singleton<RateUsManager>
{
    /// <summary>The channel the rate-us popup listens to.</summary>
    public SO_DefaultEventChannel? rateUsPopUpChannel;

    /// <summary>Asks the rate-us popup to open; nothing happens while no popup listens.</summary>
    public void ShowReviewPopUp()
    {
        if (rateUsPopUpChannel?.CompletedAction is null) return;
        rateUsPopUpChannel.InvokeActionCompleted(0);
    }
}
