/*
 * Checks the game's own analytics events: when each one is sent, and its exact name and
 * parameters. Most tests attach an events file to a fresh host, cause an event by a direct call, a
 * scene load or play on the farm, and compare the raw JSON read back. Saved state and the clock
 * are set before the event is caused, because the parameters are taken from them at that time.
 */
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class AnalyticsControllerTests
{
    /// <summary>
    /// Attaches the events file before the controller is first used, so that even the session's
    /// opening event is written to it. The caller disposes of both results.
    /// </summary>
    private static (HeadlessHost Host, EventsFile File) Start()
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        return (host, new EventsFile(host.Runtime));
    }

    /// <summary>
    /// Keeps the text exactly as written, so comparisons also cover parameter order and number
    /// format.
    /// </summary>
    private static string Json(JsonElement parameters) => parameters.GetRawText();

    [Fact]
    public void AFreshInstallStartsTheSessionWithZerosTheLocalDateAndTimeAndOnlyOnceARun()
    {
        var (host, file) = Start();
        using var _ = host;
        using var __ = file;
        // The host's clock starts at 10:00 UTC, so two hours ahead the session time must read
        // 12:00:00.
        host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");

        Assert.NotNull(AnalyticsController.Instance);
        host.Step();
        // A second controller in the same run must not send another Session_Start, which the
        // Single assertion below confirms.
        new GameObject("Second").AddComponent<AnalyticsController>();
        host.Step(3);

        var (name, parameters) = Assert.Single(file.Events());
        Assert.Equal("Session_Start", name);
        Assert.Equal("""{"z_CompleteFTUE":false,"z_CurrentLevel":0,"z_CurrentShelter":0,"z_SessionStartDate":"2026-06-01","z_SessionStartTime":"12:00:00","z_SessionStartCoins":0}""",
            Json(parameters));
        Assert.Contains(host.Log.Entries, e => e.Message == "Analytics: Session_Start sent");
    }

    [Fact]
    public void TheSessionCarriesTheSavedLevelShelterAndCoins()
    {
        var (host, file) = Start();
        using var _ = host;
        using var __ = file;
        var save = SaveGameManager.Instance!;
        save.SetLevelUnlocked(42);
        save.SetMaxShelterFinished(EShelterState.finished, 3);
        save.AddWarehouseCoinsAmount(250);

        // Called directly and without a step, so the controller's own start adds no second event
        // and the values saved above are the ones reported.
        AnalyticsController.Instance!.Session_Start();

        var parameters = Assert.Single(file.Events()).Parameters;
        Assert.Equal(42, parameters.GetProperty("z_CurrentLevel").GetInt32());
        Assert.Equal(3, parameters.GetProperty("z_CurrentShelter").GetInt32());
        Assert.Equal(250, parameters.GetProperty("z_SessionStartCoins").GetInt32());
    }

    [Fact]
    public void EveryEventHasItsNameParametersInOrderAndItsLogLine()
    {
        var (host, file) = Start();
        using var _ = host;
        using var __ = file;
        var controller = AnalyticsController.Instance!;
        var renamer = new GameObject("NamePlate").AddComponent<SendAnalyticChangeName>();

        // A launch fills the first parameter and a completion the second; the one that does not
        // apply is an empty string, not left out.
        controller.PlayerMiniEventsEvent("2026-06-01 10:00:00", "");
        controller.PlayerMiniEventsEvent("", "2026-06-02 11:30:05");
        renamer.SendAnalytic();
        controller.PlayerVideoAdsEvent(0, 0, 1);

        var events = file.Events().Select(e => (e.Name, Json(e.Parameters))).ToList();
        Assert.Equal(
        [
            ("Player_MiniEvents", """{"z_MiniEventLaunch":"2026-06-01 10:00:00","z_MiniEventComplete":""}"""),
            ("Player_MiniEvents", """{"z_MiniEventLaunch":"","z_MiniEventComplete":"2026-06-02 11:30:05"}"""),
            ("Name_Change", """{"z_CurrentLevel":0}"""),
            ("Player_VideoAds", """{"z_IntMainMenu":0,"z_IntInactivity":0,"z_IntInGame":1}"""),
        ], events);
        foreach (var line in new[] { "Player_MiniEvents", "Name_Change", "Player_VideoAds" })
            Assert.Contains(host.Log.Entries, e => e.Message == $"Analytics: {line} sent");
    }

    [Fact]
    public void NamingAHorseOnTheFarmReportsANameChangeWithoutTheName()
    {
        using var farm = new FarmHarness();
        // Attached before the farm opens, so nothing sent while it opens is lost.
        using var file = new EventsFile(farm.Host.Runtime);
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Open();
        farm.OpenHorse(0);
        var field = farm.Screen.horseNameTMPro!;
        farm.Tap(field);
        // Empties the field first, so the typed text is the whole name and not an addition to the
        // present one.
        field.Text = "";
        farm.Host.Type("Canela");
        farm.Host.Step();
        farm.Host.PressKey(Key.Enter);
        farm.Host.Step();

        // Filters by name because opening and using the farm may send other events too.
        var names = file.Events().Where(e => e.Name == "Name_Change").Select(e => Json(e.Parameters)).ToList();
        Assert.Equal(["""{"z_CurrentLevel":0}"""], names);
        // Searches the whole file, so the horse's name may not turn up in another event or field
        // either.
        Assert.DoesNotContain("Canela", File.ReadAllText(file.Path));
    }

    [Fact]
    public void EachLaunchStartsOneSessionFromTheStartupScene()
    {
        var (host, file) = Start();
        using var _ = host;
        using var __ = file;
        GameScenes.Register(host.Runtime);

        host.LoadScene(GameScenes.Startup);
        host.Step(2);
        // Loading the start-up scene again within one run must not count as a new launch.
        host.LoadScene(GameScenes.Startup);
        host.Step(2);

        Assert.Equal(["Session_Start"], file.Events().Select(e => e.Name));
    }

    /// <summary>
    /// Level3 and Level14 open a mini event but Level7 does not. The last case repeats Level3
    /// without a new unlock, as when replaying it, and must report nothing.
    /// </summary>
    [Theory]
    [InlineData(E_Level_ID.Level3, true, true)]
    [InlineData(E_Level_ID.Level7, true, false)]
    [InlineData(E_Level_ID.Level14, true, true)]
    [InlineData(E_Level_ID.Level3, false, false)]
    public void BackOnTheMapALevelThatOpensAMiniEventReportsItsLaunch(E_Level_ID completed, bool unlockedANewLevel, bool reported)
    {
        var (host, file) = Start();
        using var _ = host;
        using var __ = file;
        GameScenes.Register(host.Runtime);
        // The flag and the selected level must be set before the map loads, since the map decides
        // from them whether a launch is reported.
        SaveGameManager.Instance!.SetShowPopupUnlockLevel(unlockedANewLevel);
        LevelAssets.Of(host.Runtime).SelectLevel(completed);

        host.LoadScene(GameScenes.Map);
        host.Step(3);

        var launches = file.Events().Where(e => e.Name == "Player_MiniEvents").Select(e => Json(e.Parameters)).ToList();
        Assert.Equal(reported ? ["""{"z_MiniEventLaunch":"2026-06-01 10:00:00","z_MiniEventComplete":""}"""] : [], launches);
    }
}
