/*
 * Plays the wounds game of level 0 in a fullscreen child process by moving the display's own
 * pointer, and takes the game's printed output as proof. World positions from the game's code
 * become screen pixels, so fullscreen is needed for window and screen coordinates to agree.
 */
using System.Numerics;
using LittleStable.Engine;
using LittleStable.Game;

namespace LittleStable.App.Tests;

public class CareWindowTests
{
    [DisplayFact]
    public void AMouseDraggingTheCreamTubeOverEveryWoundInTheWindowFinishesTheWoundsGame()
    {
        var pointer = XPointer.Open();
        Assert.True(pointer is not null, "the display has no pointer to drive");
        var (width, height) = pointer!.ScreenSize;
        float size = PlayAreaCamera.SizeFor(PlayAreaCamera.PlayArea, width, height);
        (int X, int Y) Screen(Vector2 world)
        {
            // Half the height spans `size` world units, and world Y grows upwards while pixel Y
            // grows downwards. With a 1920x1080 screen and a size of 5, a unit is 108 pixels, so
            // world (1, 1) lands on (1068, 432).
            float ppu = height / (2f * size);
            return ((int)(width / 2f + world.X * ppu), (int)(height / 2f - world.Y * ppu));
        }

        string dir = GameProcess.TempDirectory();
        var (game, output) = GameProcess.Start("--level", "0", "--fullscreen", "--frames", "6000", "--data-dir", dir);
        try
        {
            Assert.True(SpinWait.SpinUntil(() => output().Contains("Voice data"), TimeSpan.FromSeconds(60)), output());
            // The horse's intro, then the tube slides in to its place.
            Thread.Sleep(7000);

            var at = Screen(WoundsMinigame.ToolHome);
            pointer.MoveTo(at.X, at.Y);
            Thread.Sleep(100);
            pointer.Button(down: true);
            Thread.Sleep(100);
            var spots = WoundsMinigame.WoundPositions.Append(WoundsMinigame.GermPosition);
            foreach (var spot in spots)
            {
                var to = Screen(spot);
                pointer.Glide(at, to, 0.5f);
                at = to;
                // The button stays down from spot to spot; each pause outlasts the healing time by
                // 0.9 seconds.
                Thread.Sleep((int)(WoundsMinigame.SecondsToHeal * 1000f) + 900);
            }
            pointer.Button(down: false);
            Assert.True(SpinWait.SpinUntil(() => output().Contains("Minigame 1 of 2 done") || game.HasExited, TimeSpan.FromSeconds(60)), output());
            Assert.Contains("Minigame 1 of 2 done", output());
            Assert.DoesNotContain("[Error]", output());
        }
        finally
        {
            // A failed assertion leaves the game running, so it is ended before its data folder is
            // deleted.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }
}
