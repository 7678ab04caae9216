using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Kiosk mode, when the parent turned it on (<see cref="ParentSettings.Kiosk"/>): the window stays
/// full screen and every way out — the window's close, the exit popup's yes — first asks the
/// parental gate on a canvas of its own, above every scene. Only the right answer quits.
/// </summary>
public sealed class KioskGuard : Singleton<KioskGuard>
{
    /// <summary>The gate asked before the game quits in kiosk mode.</summary>
    public ParentalGate? gate;

    /// <summary>Builds the guard's own gate and follows the kept setting.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance) return;
        var canvas = UiFactory.CreateCanvas("KioskCanvas", sortingOrder: 900);
        GameObject.Runtime.DontDestroyOnLoad(canvas.GameObject);
        gate = PopupScreens.Gate(GameObject.Runtime, canvas.Transform);
        GameObject.Runtime.Services.CloseRequested = AskToLeave;
        Apply();
    }

    /// <summary>Keeps the window's kiosk mode in step with the setting.</summary>
    protected override void OnLateUpdate()
    {
        if (IsRegisteredInstance) Apply();
    }

    /// <summary>Leaves the game: at once outside kiosk mode, through the parental gate in it.</summary>
    public void AskToLeave()
    {
        if (!ParentSettings.Kiosk || gate is null)
        {
            Application.Quit();
            return;
        }
        if (!gate.IsAsking) gate.AskFor(Application.Quit);
    }

    private void Apply() => GameObject.Runtime.Services.Kiosk = ParentSettings.Kiosk;
}
