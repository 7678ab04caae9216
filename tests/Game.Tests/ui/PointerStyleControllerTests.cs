/*
 * Checks the three pointer styles a parent can choose, the reading of their names from text, and a
 * run started muted. The pointer test picks a style with the corner's own button, then compares
 * the system cursor flag and the big pointer with what that style should show.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PointerStyleControllerTests
{
    [Theory]
    [InlineData(EPointerStyle.System, true, false)]
    [InlineData(EPointerStyle.Big, false, true)]
    [InlineData(EPointerStyle.None, false, false)]
    public void TheChosenPointerShowsAndTheBigOneFollowsThePointer(EPointerStyle style, bool systemCursor, bool bigPointer)
    {
        using var host = MapSceneTests.OpenMap(levelUnlocked: 0);
        var corner = host.Runtime.FindObjectOfType<ParentCorner>()!;
        corner.Open();
        host.StepSeconds(0.5f);
        // The buttons are named after the enum values, so renaming a value means renaming its
        // button.
        host.Tap(host.Runtime.Find($"Pointer_{style}")!.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.Equal(style, ParentSettings.Pointer);
        var controller = PointerStyleController.Instance!;
        host.MovePointer(new Vector2(400, 300));
        host.Step(2);
        Assert.Equal(systemCursor, host.Runtime.Services.SystemCursorVisible);
        Assert.Equal(bigPointer, controller.bigPointer!.GameObject.ActiveInHierarchy);
        if (bigPointer)
        {
            var rect = controller.bigPointer.RectTransform.ScreenRect;
            // The rectangle's X and Y, not its centre, must lie within one pixel of the pointer,
            // because that corner is the pointing tip.
            Assert.Equal(new Vector2(400, 300), new Vector2(rect.X, rect.Y), new Vector2Comparer(1f));
            // 70 * 720 / 1080 is about 46.7 pixels.
            Assert.True(rect.Height >= 70 * 720 / 1080f);
        }
    }

    /// <summary>
    /// Letter case and surrounding spaces don't matter. An unknown name returns false and leaves
    /// System in the out value.
    /// </summary>
    [Theory]
    [InlineData("big", true, EPointerStyle.Big)]
    [InlineData(" None ", true, EPointerStyle.None)]
    [InlineData("System", true, EPointerStyle.System)]
    [InlineData("huge", false, EPointerStyle.System)]
    public void PointerNamesRead(string text, bool read, EPointerStyle style)
    {
        Assert.Equal(read, ParentSettings.TryParsePointer(text, out var parsed));
        Assert.Equal(style, parsed);
    }

    [Fact]
    public void AMutedRunStartsSilentWithoutChangingTheKeptSoundSwitch()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        // Muting comes before the map loads, so the scene's own sound start-up must respect it.
        ParentSettings.MuteForRun(host.Runtime);
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        Assert.Equal(0f, GameAudioRig.Ensure(host.Runtime).Manager.GetGroupVolume("MasterVolume"), 3);
        // The mute belongs to this run: the saved switch must still say that sound is on.
        Assert.True(SaveGameManager.Instance!.audioEnabled);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
