/*
 * Drives the parents' corner on the map through taps, holds and direct calls. ParentCornerTests
 * covers the way in, volumes, language and reminders; the other two classes cover the text pages
 * and the progress reset. Most tests open the map, open the corner and wait half a second before
 * tapping, so that buttons are hit once the corner has settled. Expected values are read from the
 * corner itself, ParentSettings, the audio manager or the save.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ParentCornerTests
{
    private static T Find<T>(HeadlessHost host) where T : class => host.Runtime.FindObjectOfType<T>()!;

    /// <summary>
    /// Enters the number digit by digit; the frame after each tap lets the gate take that digit
    /// before the next one.
    /// </summary>
    private static void TypeAnswer(HeadlessHost host, ParentalGate gate, int answer)
    {
        foreach (char digit in answer.ToString())
        {
            host.Tap(gate.numberButtons[digit - '0'].GameObject.RectTransform!.ScreenRect.Center);
            host.Step();
        }
    }

    // A press held for a while, then half a second for what it opens.
    private static void HoldOn(HeadlessHost host, Vector2 spot, float seconds)
    {
        // The pointer has to be on the spot before the press, or the hold would start somewhere
        // else.
        host.MovePointer(spot);
        host.Press();
        host.Hold(seconds);
        host.Release();
        host.StepSeconds(0.5f);
    }

    private static void Tap(HeadlessHost host, string name)
    {
        host.Tap(host.Runtime.Find(name)!.RectTransform!.ScreenRect.Center);
        host.Step();
    }

    [Fact]
    public void OnlyATwoSecondHoldOnTheMapsGearAndTheGatesRightAnswerOpenTheCorner()
    {
        using var host = MapSceneTests.OpenMap(levelUnlocked: 3);
        var gear = Find<HoldToOpenButton>(host);
        var gate = Find<ParentalGate>(host);
        var corner = Find<ParentCorner>(host);
        // The limit comes to 80 pixels, the least height that the gate's number buttons must have
        // in ParentalGateTests. The gear is kept smaller than a button meant for play.
        Assert.True(gear.GameObject.RectTransform!.ScreenRect.Height < 120 * 720 / 1080f);
        var spot = gear.GameObject.RectTransform.ScreenRect.Center;

        host.Tap(spot);
        // Both a tap and a hold of 1.2 seconds stay under the two seconds needed; the 2.2 seconds
        // below pass it.
        HoldOn(host, spot, 1.2f);
        Assert.False(gate.IsShown);

        HoldOn(host, spot, 2.2f);
        Assert.True(gate.IsShown);
        Assert.False(corner.IsShown);
        // One more than the right sum is a wrong answer, so the corner must stay shut.
        TypeAnswer(host, gate, gate.Answer + 1);
        host.StepSeconds(0.5f);
        Assert.False(corner.IsShown);

        // The wrong answer used up that asking, so the gear has to be held again to get a new one.
        HoldOn(host, spot, 2.2f);
        Assert.True(gate.IsShown);
        TypeAnswer(host, gate, gate.Answer);
        host.StepSeconds(0.5f);
        Assert.True(corner.IsShown);
        Assert.True(corner.mainPage!.ActiveSelf);
    }

    /// <summary>
    /// The index is the position in ParentSettings.Volumes and also the number in the button names,
    /// so reordering that list breaks these cases.
    /// </summary>
    [Theory]
    [InlineData(0, "MusicVolume")]
    [InlineData(1, "SFXVolume")]
    [InlineData(2, "VoiceVolume")]
    public void AVolumeStepsBetweenSilentAndFullOnItsOwnMixerGroupAndIsKept(int index, string parameter)
    {
        using var host = MapSceneTests.OpenMap(levelUnlocked: 0);
        var corner = Find<ParentCorner>(host);
        corner.Open();
        host.StepSeconds(0.5f);
        var manager = corner.audioManager!;
        Tap(host, $"VolumeDown{index}");
        Tap(host, $"VolumeDown{index}");
        // Two taps take full volume to 80 %, so one step is a tenth.
        Assert.Equal(0.8f, manager.GetGroupVolume(parameter), 3);
        Assert.Equal("80 %", corner.volumeTexts[index].Text);
        // Eight steps bring 0.8 down to 0; the remaining four must leave it there and not go
        // negative.
        for (int i = 0; i < 12; i++) corner.ChangeVolume(index, -ParentCorner.VolumeStep);
        Assert.Equal(0f, ParentSettings.Volume(ParentSettings.Volumes[index].Key));
        Assert.Equal(0f, manager.GetGroupVolume(parameter), 3);
        foreach (var (other, otherParameter) in ParentSettings.Volumes.Where(v => v.Parameter != parameter))
        {
            // The other two groups must still be at full, which shows that the slider moves its
            // own group alone.
            Assert.Equal(1f, manager.GetGroupVolume(otherParameter), 3);
        }

        // A new scene's sound start-up sets the kept volume again.
        manager.SetGroupVolume(parameter, 1f);
        // The mixer was just raised without touching the setting, so the 0 read after this load
        // can come only from the kept value.
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        Assert.Equal(0f, Find<ParentCorner>(host).audioManager!.GetGroupVolume(parameter), 3);
    }

    [Fact]
    public void ChoosingALanguageSwitchesTextsAndVoiceAndIsKeptForTheNextStart()
    {
        using var host = MapSceneTests.OpenMap(levelUnlocked: 0);
        // Starts from English so that choosing Spanish is a real change.
        host.Runtime.Services.SystemLanguage = "en";
        var corner = Find<ParentCorner>(host);
        corner.Open();
        host.StepSeconds(0.5f);
        Tap(host, "Language_es");
        Assert.Equal("es", host.Runtime.Services.SystemLanguage);
        Assert.Equal("es", ParentSettings.LanguageIn(host.Runtime.Services.Store!));
        // The voice data must be the very instance that the loader now gives for the device, not
        // just equal data.
        Assert.Same(VoiceDataLoader.ForDevice(host.Runtime), corner.voiceController!._localizeAudioData);
        corner.Close();
        host.Step(3);
        // Closing after a language change builds the map anew, so the earlier corner is stale and
        // has to be looked up again.
        var rebuilt = Find<ParentCorner>(host);
        Assert.NotSame(corner, rebuilt);
        Assert.Equal("Para los mayores", host.Runtime.Find("ParentCorner")!.Transform.Find("Content/Card/Title")!.GameObject.GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Notes the sent IDs and counts the cancels; it schedules nothing.
    /// </summary>
    private sealed class Notifications : INotificator
    {
        public List<string> Sent { get; } = new();
        public int Cancelled { get; private set; }
        public void SendNotification(string notificationID, int hours) => Sent.Add(notificationID);
        public string? GetNotificationThatOpenedApp() => null;
        public void CancelScheduledNotifications() => Cancelled++;
    }

    [Fact]
    public void RemindersOffCancelsTheScheduledOnesAndSchedulesNoMore()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        var notifications = new Notifications();
        NotificationsManager.UseNotificator(host.Runtime, () => notifications);
        var manager = NotificationsManager.Instance!;
        manager.SendNotification(NotificationsManager.notificationEventReminder, 8);
        // Switching reminders off is itself what cancels: the test makes no cancel call, yet one
        // is counted below.
        ParentSettings.SetReminders(false);
        manager.SendNotification(NotificationsManager.notificationEventReminder, 8);
        Assert.Equal(1, notifications.Cancelled);
        Assert.Single(notifications.Sent);
        ParentSettings.SetReminders(true);
        manager.SendNotification(NotificationsManager.notificationAfter8HoursEvent, 8);
        // One send from before the switch and one from after it. The send made while reminders
        // were off is not caught up later.
        Assert.Equal(2, notifications.Sent.Count);
    }
}

public class ParentCornerPagesTests
{
    [Fact]
    public void TheLicencesAndTheRecordsOpenOnTheirOwnScrollablePageAndBackLeadsHome()
    {
        string folder = Directory.CreateTempSubdirectory("ls-corner-").FullName;
        try
        {
            // Declared inside the try so that the host is disposed before the finally block
            // deletes the folder its event log writes to.
            using var host = MapSceneTests.OpenMap(levelUnlocked: 0);
            // A folder of its own starts the log empty, which the "none recorded" check below
            // depends on.
            AnalyticsEventLog.Of(host.Runtime).Directory = folder;
            var corner = host.Runtime.FindObjectOfType<ParentCorner>()!;
            corner.Open();
            host.StepSeconds(0.5f);

            corner.ShowLicences();
            host.Step();
            Assert.True(corner.textPage!.ActiveSelf);
            Assert.False(corner.mainPage!.ActiveSelf);
            foreach (var name in new[] { "Comfortaa", "DejaVu", "raylib", "Raylib-cs", "SkiaSharp", "Svg.Skia", "Aether.Physics2D", "Microsoft.Data.Sqlite" })
            {
                Assert.Contains(name, corner.pageText!.Text);
            }
            // The licences must be longer than the visible area, otherwise the page would have
            // nothing to scroll.
            Assert.True(corner.pageScroll!.Content!.Size.Y > corner.pageScroll.Viewport!.Size.Y);

            corner.ShowRecords();
            Assert.Equal(LocalizationTable.Of(host.Runtime).Get("ID_PARENT_RECORDS_NONE"), corner.pageText!.Text);
            AnalyticsEventLog.Of(host.Runtime).Record("level_completed", new Dictionary<string, object> { ["levelId"] = 2 });
            // The page is filled when it is shown, so the new event appears only after asking for
            // it again.
            corner.ShowRecords();
            Assert.Contains("level completed · level id: 2", corner.pageText!.Text);

            host.Tap(host.Runtime.Find("BackButton")!.RectTransform!.ScreenRect.Center);
            host.Step();
            Assert.True(corner.mainPage.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

public class ParentCornerResetTests
{
    [Fact]
    public void ResetAsksFirstAndWithoutACopyOfTheSaveSaysSoAndKeepsTheProgress()
    {
        using var host = MapSceneTests.OpenMap(levelUnlocked: 9);
        var corner = host.Runtime.FindObjectOfType<ParentCorner>()!;
        corner.Open();
        host.StepSeconds(0.5f);
        host.Tap(host.Runtime.Find("ResetButton")!.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.True(corner.resetPage!.ActiveSelf);
        host.Tap(host.Runtime.Find("CancelReset")!.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.True(corner.mainPage!.ActiveSelf);
        // Going through the question and cancelling must leave the unlocked level as it was.
        Assert.Equal(9, SaveGameManager.Instance!.GetLevelUnlocked());

        corner.AskReset();
        host.Step();
        host.Tap(corner.confirmResetButton!.GameObject.RectTransform!.ScreenRect.Center);
        host.Step();
        // Confirming fails in this setup, and the reset must then say so and leave level 9 in
        // place instead of wiping first.
        Assert.Equal(LocalizationTable.Of(host.Runtime).Get("ID_PARENT_RESET_FAILED"), corner.statusText!.Text);
        Assert.Equal(9, SaveGameManager.Instance!.GetLevelUnlocked());
    }
}
