/*
 * Checks that kiosk mode puts the parental gate between a request to leave and the actual quit,
 * and that without it the window closes at once. The kiosk test switches the mode on through the
 * parent corner, then tries both ways out: the window's close request and the exit popup.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class KioskGuardTests
{
    private static void Answer(HeadlessHost host, ParentalGate gate, int answer)
    {
        // Digits are tapped from left to right, with numberButtons indexed by the digit itself.
        // There is no confirm key: the gate judges the number as it is entered.
        foreach (char digit in answer.ToString())
        {
            host.Tap(gate.numberButtons[digit - '0'].GameObject.RectTransform!.ScreenRect.Center);
            host.Step();
        }
    }

    [Fact]
    public void InKioskModeClosingTheWindowOrTheExitPopupQuitsOnlyAfterTheGatesRightAnswer()
    {
        using var host = MapSceneTests.OpenMap(levelUnlocked: 0);
        var corner = host.Runtime.FindObjectOfType<ParentCorner>()!;
        corner.Open();
        host.StepSeconds(0.5f);
        host.Tap(host.Runtime.Find("KioskSwitch")!.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.True(ParentSettings.Kiosk);
        var guard = KioskGuard.Instance!;
        host.Step();
        Assert.True(host.Runtime.Services.Kiosk);
        corner.Close();
        host.StepSeconds(0.5f);

        host.Runtime.Services.CloseRequested!();
        host.StepSeconds(0.5f);
        Assert.True(guard.gate!.IsShown);
        Answer(host, guard.gate, guard.gate.Answer + 1);
        Assert.False(host.Runtime.QuitRequested);

        host.Runtime.FindObjectOfType<PopupExitController>()!.OnClickExit();
        host.StepSeconds(0.5f);
        Assert.False(host.Runtime.QuitRequested);
        Assert.True(guard.gate.IsShown);
        // Answer is read again here because a new asking can draw a new sum.
        Answer(host, guard.gate, guard.gate.Answer);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void OutsideKioskModeTheWindowClosesAtOnce()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        var guard = KioskGuard.Instance!;
        host.Step();
        Assert.False(host.Runtime.Services.Kiosk);
        host.Runtime.Services.CloseRequested!();
        Assert.True(host.Runtime.QuitRequested);
        Assert.False(guard.gate!.IsAsking);
    }
}
