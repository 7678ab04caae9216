/*
 * Checks the hand that appears when the player has gone some seconds without a useful touch. Spots
 * and Hand build the scene for both classes, and Build adds a tool for the first. Time moves in
 * frames of 0.05 seconds, so each wait is checked a little before and a little after its end. The
 * first class covers when the hand shows and where it points, the second how misses shorten the
 * wait and steer the choice of spot.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class HelperControllerTests
{
    /// <summary>
    /// Lies apart from both spots, so the hand's position tells whether it chose the tool or a
    /// spot.
    /// </summary>
    private static readonly Vector2 ToolAt = new(6f, -3f);
    private static readonly Vector2[] SpotsAt = [new(-2f, 1f), new(2f, 1f)];

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, HelperController Helper) Build(bool useOverTool)
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var tool = new GameObject("tool");
        tool.Transform.Position = ToolAt;
        var helper = Hand(host, Spots(SpotsAt), helper =>
        {
            helper.useOverTool = useOverTool;
            helper.Tool = tool.Transform;
        });
        return (host, helper);
    }

    /// <summary>
    /// ToArray creates the objects once; a lazy query would build new spots each time it was read.
    /// </summary>
    internal static Interactable[] Spots(Vector2[] at) => at.Select((position, i) =>
    {
        var go = new GameObject($"spot{i}");
        go.Transform.Position = position;
        return go.AddComponent<Interactable>();
    }).ToArray();

    // The hand over the spots, set up by the test before its first frame.
    internal static HelperController Hand(HeadlessHost host, Interactable[] spots, Action<HelperController>? setUp = null) =>
        host.Instantiate(new ObjectTemplate("hand", _ =>
        {
            var go = new GameObject("hand");
            var helper = go.AddComponent<HelperController>();
            helper._animator = go.AddComponent<Animator>();
            // Runs before the spots are handed over, so the tool settings are already in place by
            // then.
            setUp?.Invoke(helper);
            helper.UpdateInteractablesEnabled(spots);
            return go;
        })).GetComponent<HelperController>()!;

    /// <summary>
    /// The flag in code and the animator's parameter must agree at each reading, or the hand would
    /// be seen in a state the code does not know of.
    /// </summary>
    private static bool Shown(HelperController helper)
    {
        Assert.Equal(helper.showingHelp, helper._animator!.GetBool(HelperController.showHelper));
        return helper.showingHelp;
    }

    [Fact]
    public void PointsAtTheUnusedToolThenAtASpotAndAfterACompletionWaitsForANewTouch()
    {
        var (host, helper) = Build(useOverTool: true);
        using var _ = host;
        // 4.9 seconds and then 0.2 more enclose the five-second wait.
        host.StepSeconds(4.9f);
        Assert.False(Shown(helper));
        host.StepSeconds(0.2f);
        Assert.True(Shown(helper));
        Assert.Equal(ToolAt, helper.Transform.Position);

        // While the hand points at the unused tool, touching and letting go does not hide it;
        // ToolActived below does.
        host.Hold(1f);
        host.Release();
        host.Step();
        Assert.True(Shown(helper));

        helper.ToolActived();
        host.Step();
        Assert.False(Shown(helper));
        // The wait starts anew when the tool is taken. With the frame above, 4.85 seconds have
        // passed here and 5.15 at the next check.
        host.StepSeconds(4.8f);
        Assert.False(Shown(helper));
        host.StepSeconds(0.3f);
        Assert.True(Shown(helper));
        // The choice between the spots is left open, so either position passes.
        Assert.Contains(helper.Transform.Position, SpotsAt);

        helper.StopHelper();
        // Twice the normal wait brings nothing, because after StopHelper the count starts again
        // with a touch.
        host.StepSeconds(10f);
        Assert.False(Shown(helper));

        host.Tap(Vector2.Zero);
        host.StepSeconds(4.8f);
        Assert.False(Shown(helper));
        host.StepSeconds(0.3f);
        Assert.True(Shown(helper));
        Assert.Contains(helper.Transform.Position, SpotsAt);
    }

    [Fact]
    public void AContinuousTouchKeepsTheHandHidden()
    {
        var (host, helper) = Build(useOverTool: false);
        using var _ = host;
        // The touch lasts longer than two full waits, yet the wait is counted from the release.
        host.Hold(12f);
        Assert.False(Shown(helper));
        host.Release();
        host.StepSeconds(4.8f);
        Assert.False(Shown(helper));
        host.StepSeconds(0.3f);
        Assert.True(Shown(helper));
        Assert.Contains(helper.Transform.Position, SpotsAt);
    }

    [Fact]
    public void SwitchingTheHandOffStopsItsWait()
    {
        var (host, helper) = Build(useOverTool: false);
        using var _ = host;
        host.StepSeconds(2f);
        helper.GameObject.SetActive(false);
        // Together with the 2 seconds before, this passes the five-second mark while the object is
        // off.
        host.StepSeconds(5f);
        Assert.False(Shown(helper));
    }
}

public class HelperControllerAdaptsTests
{
    private static readonly Vector2[] SpotsAt = [new(-4f, 2f), new(4f, 2f), new(4f, -2f)];

    [Fact]
    public void AfterRepeatedMissesTheHandComesSoonerAndShowsTheSpotNearestTheTryAndADoneSpotResetsIt()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        // Taps are given in screen coordinates, so a camera is needed to convert the world point
        // near the spot.
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var spots = HelperControllerTests.Spots(SpotsAt);
        var helper = HelperControllerTests.Hand(host, spots);
        host.Step();

        // Near the bottom-right spot, but not on it, three times.
        var nearBottomRight = camera.WorldToScreen(new Vector2(3f, -1.5f));
        // The point (3, -1.5) is about 1.1 units from the spot at (4, -2) and about 3.6 from the
        // one at (4, 2), so the nearest spot is clear.
        for (int i = 0; i < 3; i++)
        {
            host.Tap(nearBottomRight);
            host.Step();
        }
        Assert.Equal(3, helper.misses);
        Assert.True(helper.CurrentWaitSeconds < helper.waitSecondsToHelp);
        Assert.True(helper.CurrentWaitSeconds >= helper.quickestWaitSeconds);
        host.StepSeconds(helper.CurrentWaitSeconds + 0.2f);
        Assert.True(helper.showingHelp);
        Assert.Equal(SpotsAt[2], helper.Transform.Position);

        // Leaving out the third spot marks it as done, which clears the misses and restores the
        // full wait.
        helper.UpdateInteractablesEnabled(spots[..2]);
        Assert.Equal(0, helper.misses);
        Assert.Equal(helper.waitSecondsToHelp, helper.CurrentWaitSeconds);
    }

    /// <summary>
    /// Up to two misses keep the full 5 seconds. From the third on the rows fit 5 / (misses - 1):
    /// 2.5 for 3 and 1.667 for 4. Nine misses would give 0.625, so the lower limit of 1.5 applies.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(2, 5f)]
    [InlineData(3, 2.5f)]
    [InlineData(4, 5f / 3f)]
    [InlineData(9, 1.5f)]
    public void TheWaitShortensFromTheThirdMissOn(int misses, float wait)
    {
        using var host = new HeadlessHost();
        var helper = new GameObject("hand").AddComponent<HelperController>();
        helper.misses = misses;
        Assert.Equal(wait, helper.CurrentWaitSeconds, 3);
    }
}
