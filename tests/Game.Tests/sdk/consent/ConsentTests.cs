/*
 * Follows the consent question from VondrelPackagesManager.SetUp to the stored preference, the ad
 * facade and the game's listener. A child-directed build or a stored answer is settled without a
 * dialog; otherwise a panel waits for a press. Whichever way the answer comes, it is stored, and
 * the ad facade hears it before the listener does. Tests prepare a host and a configuration with
 * Start, ask with Ask, then step the host and tap buttons by their screen position.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ConsentTests
{
    /// <summary>
    /// The preference that holds the decision: "OK" for yes and "KO" for no. Tests write it to
    /// imitate an earlier answer and read it to check the stored one.
    /// </summary>
    private const string Key = "user_consent";

    /// <summary>The game's listener: records each answer and what the ad facade held when it arrived.</summary>
    private sealed class Listener : IConsentListener
    {
        public List<(bool Consent, bool? AdsHeard)> Answers { get; } = new();

        /// <summary>
        /// Reads the ad facade's value at the moment of the call. Had the facade been told after
        /// the game, the recorded value would be out of date and the comparison would fail.
        /// </summary>
        public void ConsentSetted(bool consent) => Answers.Add((consent, AdsManagerVDM.Consent));
    }

    /// <summary>Plays what the start-up scene does with the answer: the question counts as decided from now on.</summary>
    private sealed class StartupListener : IConsentListener
    {
        public List<bool> Answers { get; } = new();

        public void ConsentSetted(bool consent)
        {
            Answers.Add(consent);
            // Replaces the answer the dialog has just stored. This works only because storing
            // comes before the listener is called; in the other order a yes would leave "OK"
            // behind.
            Prefs.SetString(Key, "KO");
        }
    }

    /// <summary>
    /// The caller owns both results and must dispose of them. The runtime is made current before
    /// anything else uses it, and the configuration is set before the packages manager is first
    /// asked.
    /// </summary>
    private static (HeadlessHost Host, BuildConfigurationFolder Config) Start(bool childDirected)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(host.Runtime);
        host.Runtime.MakeCurrent();
        var config = new BuildConfigurationFolder(host.Runtime, childDirected ? """{ "isChildDirected": true }""" : BuildConfigurationFolder.NotChildDirected());
        return (host, config);
    }

    private static void Ask(IConsentListener listener)
    {
        var packages = VondrelPackagesManager.Instance!;
        // Set before SetUp, because a child-directed build or a stored answer can be reported
        // during that call.
        packages.consentDeveloper = listener;
        packages.SetUp();
    }

    [Fact]
    public void AChildDirectedBuildNeverAsksStoresKOAndTellsTheAdsFacadeThenTheGameFalse()
    {
        var (host, config) = Start(childDirected: true);
        // Declared before the configuration, so it is disposed of last: using variables are
        // released in reverse order.
        using var _ = host;
        using var __ = config;
        var listener = new Listener();

        Ask(listener);
        host.Step();

        Assert.Null(host.Runtime.Find("PanelConsent"));
        Assert.Equal("KO", Prefs.GetString(Key));
        // The cast gives the literal the nullable type that the listener records. The pair reads
        // as the answer false, with the ad facade already holding false.
        Assert.Equal([(false, (bool?)false)], listener.Answers);
        Assert.True(VondrelPackagesManager.Instance!.initialized);
    }

    [Theory]
    [InlineData("ConsentYes", true, "OK")]
    [InlineData("ConsentNo", false, "KO")]
    public void AFirstStartShowsTheDialogUnderANewCanvasAndAPressAnswersStoresAndCloses(string button, bool consent, string stored)
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        var listener = new Listener();

        Ask(listener);
        host.Step();

        var canvas = host.Runtime.Find("Canvas");
        Assert.NotNull(canvas);
        Assert.Equal(1, canvas.GetComponent<Canvas>()!.SortingOrder);
        var panel = host.Runtime.Find("PanelConsent")!;
        Assert.Same(canvas.Transform, panel.Transform.Parent);
        // Showing the dialog must neither answer nor store anything; only the press below does.
        Assert.Empty(listener.Answers);
        Assert.False(Prefs.HasKey(Key));

        host.Tap(host.Runtime.Find(button)!.RectTransform!.ScreenRect.Center);
        host.Step();

        Assert.Equal([(consent, (bool?)consent)], listener.Answers);
        Assert.Equal(stored, Prefs.GetString(Key));
        Assert.Equal(consent, ConsentDialog.userConsent);
        // The panel is hidden rather than looked up again, so the reference taken before the press
        // is used here.
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void TheDialogJoinsACanvasTheSceneAlreadyHas()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        // Exists before the question is asked, under the name "Canvas" that the dialog also gives
        // to a canvas of its own. The dialog must reuse it and not add a second one.
        var existing = UiFactory.CreateCanvas("Canvas", sortingOrder: 7);

        Ask(new Listener());

        Assert.Single(host.Runtime.FindObjectsOfType<Canvas>(), c => c.GameObject.Name == "Canvas");
        Assert.Same(existing.Transform, host.Runtime.Find("PanelConsent")!.Transform.Parent);
    }

    [Fact]
    public void AfterTheStartupMarksTheQuestionDecidedLaterStartsAnswerFalseWithoutAsking()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        var startup = new StartupListener();
        Ask(startup);
        host.Step();
        host.Tap(host.Runtime.Find("ConsentYes")!.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.Equal([true], startup.Answers);
        Assert.Equal("KO", Prefs.GetString(Key));

        // Asking again on the same host plays a later start, since the preferences are kept. The
        // player pressed yes, but the "KO" written by the start-up listener now counts, so the
        // answer is false and no panel appears.
        var later = new Listener();
        Ask(later);
        host.Step();

        Assert.Equal([(false, (bool?)false)], later.Answers);
        Assert.Null(host.Runtime.Find("PanelConsent"));
    }

    /// <summary>
    /// "maybe" is neither known value, so it is treated as a refusal, logged as a warning and
    /// overwritten with "KO".
    /// </summary>
    [Theory]
    [InlineData("OK", true, false)]
    [InlineData("KO", false, false)]
    [InlineData("maybe", false, true)]
    public void AStoredAnswerIsReportedOnceAndStoredAgain(string storedBefore, bool reported, bool warns)
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        Prefs.SetString(Key, storedBefore);
        var listener = new Listener();

        Ask(listener);

        // Checked without a step: a stored answer is reported within SetUp itself.
        Assert.Equal([(reported, (bool?)reported)], listener.Answers);
        Assert.Equal(reported ? "OK" : "KO", Prefs.GetString(Key));
        Assert.Null(host.Runtime.Find("PanelConsent"));
        Assert.Equal(warns, host.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains("'maybe'")));
    }

    [Fact]
    public void LeavingTheSceneBeforeAnsweringStoresNothingAndTheNextStartAsksAgain()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        // An empty scene, there only to unload the one that holds the dialog.
        host.Runtime.Scenes.Register(50, "Elsewhere", _ => { });
        var listener = new Listener();
        Ask(listener);
        host.Step();

        host.Runtime.Scenes.LoadScene(50);
        host.Step(2);

        Assert.Null(host.Runtime.Find("PanelConsent"));
        // The static reference has to be cleared along with the scene, or the next question could
        // meet a dialog that no longer exists.
        Assert.Null(ConsentDialog.Instance);
        Assert.False(Prefs.HasKey(Key));
        Assert.Empty(listener.Answers);

        Ask(listener);
        Assert.NotNull(host.Runtime.Find("PanelConsent"));
    }

    [Fact]
    public void WithoutTheGamesListenerTheAnswerStillReachesTheAdsFacadeAndIsStored()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        // No listener is set, so the press must get through without one and still reach the ad
        // facade and the preference.
        VondrelPackagesManager.Instance!.SetUp();
        host.Step();

        host.Tap(host.Runtime.Find("ConsentNo")!.RectTransform!.ScreenRect.Center);
        host.Step();

        Assert.False(AdsManagerVDM.Consent);
        Assert.Equal("KO", Prefs.GetString(Key));
    }

    [Fact]
    public void TheTrackingAuthorizationAnswerAlwaysRefuses()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        var listener = new Listener();
        VondrelPackagesManager.Instance!.SetConsentListener(listener);

        // Passes true on purpose: the argument has no effect on the expected refusal.
        VondrelPackagesManager.Instance.OnAuthorizationSetted(true);

        Assert.Equal([(false, (bool?)false)], listener.Answers);
        Assert.Equal("KO", Prefs.GetString(Key));
    }

    [Fact]
    public void APanelThatStartsAfterTheQuestionWasDecidedClosesAtOnce()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        Ask(new Listener());
        var panel = ConsentDialog.Instance!.ConsentPanel!;
        // Written between creating the panel and the step in which it starts, so that the panel
        // finds the question already decided.
        Prefs.SetString(Key, "KO");

        host.Step();

        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void AtStartUpTheDialogWaitsForAnAnswerAndTheMapOpensASecondAfterIt()
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        host.LoadScene(GameScenes.Startup);
        // Longer than the one-second delay that follows an answer, so still being in the start-up
        // scene shows that it waits for the press and not for time.
        host.StepSeconds(2f);
        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);

        host.Tap(host.Runtime.Find("ConsentYes")!.RectTransform!.ScreenRect.Center);
        Assert.True(AdsManagerVDM.Consent);
        // The press was yes, as the ad facade shows, but the start-up scene then marks the
        // question as decided with "KO".
        Assert.Equal("KO", Prefs.GetString(Key));
        // 0.8 seconds is still short of the one-second delay; the further 0.3 brings the total to
        // 1.1 and the map must be open.
        host.StepSeconds(0.8f);
        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);
        host.StepSeconds(0.3f);
        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData("PrivacyPolicy", true, "https://example.org/privacy")]
    [InlineData("TermsOfService", true, "https://example.org/terms")]
    [InlineData("PrivacyPolicy", false, null)]
    public void ThePagesOpenOnlyAfterTheParentalGateIsAnswered(string button, bool rightAnswer, string? opened)
    {
        var (host, config) = Start(childDirected: false);
        using var _ = host;
        using var __ = config;
        var links = new List<string>();
        // Collects the addresses instead of opening them, so the test can see what would have been
        // opened and when.
        host.Runtime.Services.OpenUrl = links.Add;
        ConsentDialog.SetPrivacyPolicyURL("https://example.org/privacy");
        ConsentDialog.SetTermsOfServiceURL("https://example.org/terms");
        Ask(new Listener());
        host.Step();

        host.Tap(host.Runtime.Find(button)!.RectTransform!.ScreenRect.Center);
        host.StepSeconds(0.5f);
        var gate = ConsentDialog.Instance!.parentalGate!;
        Assert.True(gate.IsShown);
        Assert.Empty(links);

        // One more than the right answer is certain to be wrong, whatever sum the gate has picked.
        int answer = rightAnswer ? gate.Answer : gate.Answer + 1;
        foreach (char digit in answer.ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            // Turns a digit character into a button index, so an answer of 12 presses
            // numberButtons[1] and then numberButtons[2].
            host.Tap(gate.numberButtons[digit - '0'].GameObject.RectTransform!.ScreenRect.Center);
            host.Step();
        }

        Assert.Equal(opened is null ? [] : [opened], links);
        // Reading a page, or failing at the gate, must not count as an answer to the consent
        // question.
        Assert.False(Prefs.HasKey(Key));
        Assert.True(host.Runtime.Find("ConsentYes") is not null);
    }
}
