using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The ad-mediation facade. This game shows no advertising, so the consent flag it is handed is only
/// kept for the run; nothing is loaded, shown or sent.
/// </summary>
public static class AdsManagerVDM
{
    /// <summary>The last consent flag handed over this run, or none.</summary>
    public static bool? Consent => Runtime.Current?.State<Flag>().consent;

    /// <summary>Takes the consent answer before the game's own listener hears it.</summary>
    public static void ConsentSetted(bool consent)
    {
        var runtime = Runtime.Current;
        if (runtime is not null) runtime.State<Flag>().consent = consent;
    }

    private sealed class Flag
    {
        public bool? consent;
    }
}
