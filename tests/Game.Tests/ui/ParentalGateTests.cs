/*
 * Tests the sum that stands between a child and a web link. The nested Gate class builds a scene
 * holding just the gate, points the store link at a test address and collects opened links in a
 * list instead of starting a browser. Tests call Ask, wait half a second for the gate to appear,
 * then type on its number buttons and look at IsShown and Opened.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ParentalGateTests
{
    private sealed class Gate : IDisposable
    {
        public Gate()
        {
            Host = new HeadlessHost();
            Host.Runtime.MakeCurrent();
            Host.Runtime.Services.OpenUrl = Opened.Add;
            GameLinks.Of(Host.Runtime).Set(GameLinks.StorePageKey, "https://example.org/store");
            // The builder runs when the scene is loaded, so Component is null until the LoadScene
            // call below.
            Host.Runtime.Scenes.Register(0, "GateTest", _ => Component = PopupScreens.Gate(Host.Runtime, UiFactory.CreateCanvas("Canvas").Transform));
            Host.LoadScene(0);
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public ParentalGate Component { get; private set; } = null!;
        public List<string> Opened { get; } = new();

        /// <summary>
        /// Taps the number's digits in reading order on the real buttons, so a closed or covered
        /// gate receives nothing.
        /// </summary>
        public void Type(int number)
        {
            foreach (char digit in number.ToString())
            {
                Host.Tap(Component.numberButtons[digit - '0'].GameObject.RectTransform!.ScreenRect.Center);
                Host.Step();
            }
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData("en", 7, 5, "How much is seven plus five?")]
    [InlineData("es", 7, 5, "¿Cuánto es siete más cinco?")]
    [InlineData("en", 9, 3, "How much is nine plus three?")]
    public void TheSumIsWrittenInWords(string language, int first, int second, string question)
    {
        using var host = new HeadlessHost();
        // The language is passed in, so the host's own language plays no part in the result.
        Assert.Equal(question, ParentalGate.Question(LocalizationTable.Of(host.Runtime), first, second, language));
    }

    [Fact]
    public void TheRightAnswerOnTheNumberButtonsOpensTheLinkOnce()
    {
        using var gate = new Gate();
        gate.Component.Ask(GameLinks.StorePageKey);
        gate.Host.StepSeconds(0.5f);
        Assert.True(gate.Component.IsShown);
        // At least 80 pixels, which is 120 scaled by 720 / 1080, so that the buttons are easy to
        // hit.
        Assert.All(gate.Component.numberButtons, b => Assert.True(b.GameObject.RectTransform!.ScreenRect.Height >= 120 * 720 / 1080f));
        gate.Type(gate.Component.Answer);
        // The list must hold exactly one entry, so opening the link twice would fail as well.
        Assert.Equal(["https://example.org/store"], gate.Opened);
        Assert.False(gate.Component.IsShown);
    }

    [Fact]
    public void AWrongAnswerOrTheCloseButtonClosesTheGateAndOpensNothing()
    {
        using var gate = new Gate();
        gate.Component.Ask(GameLinks.StorePageKey);
        gate.Host.StepSeconds(0.5f);
        gate.Type(gate.Component.Answer + 1);
        Assert.False(gate.Component.IsShown);
        // Right answer, but the gate is already closed: taps where its buttons were must not open
        // the link.
        gate.Type(gate.Component.Answer);

        gate.Component.Ask(GameLinks.StorePageKey);
        gate.Host.StepSeconds(0.5f);
        gate.Host.Tap(gate.Component.closeButton!.GameObject.RectTransform!.ScreenRect.Center);
        gate.Host.Step();
        Assert.False(gate.Component.IsShown);
        Assert.Empty(gate.Opened);
    }

    [Fact]
    public void EveryAskingDrawsANewSum()
    {
        using var gate = new Gate();
        var sums = new HashSet<(int, int)>();
        // The sums are random and may repeat, so the test asks just for more than one distinct sum
        // in six askings, not six different ones.
        for (int i = 0; i < 6; i++)
        {
            gate.Component.Ask(GameLinks.StorePageKey);
            sums.Add((gate.Component.first, gate.Component.second));
            // The sum is in words only: no digit gives the answer away.
            Assert.DoesNotContain(gate.Component.questionText!.Text, char.IsDigit);
            gate.Component.Close();
        }
        Assert.True(sums.Count > 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void AnEmptyOrNonWebLinkOpensNothingEvenAfterTheRightAnswer(string url)
    {
        using var gate = new Gate();
        // Replaces the valid address that Gate's constructor has set.
        GameLinks.Of(gate.Host.Runtime).Set(GameLinks.StorePageKey, url);
        gate.Component.Ask(GameLinks.StorePageKey);
        gate.Host.StepSeconds(0.5f);
        // The answer is right on purpose, so that the link itself is the one reason left for
        // nothing to open.
        gate.Type(gate.Component.Answer);
        Assert.Empty(gate.Opened);
        Assert.True(gate.Host.Log.Contains("nothing opens"));
    }
}
