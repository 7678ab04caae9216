/*
 * Plays the drops minigame with the spiders minigame queued after it, so the towel's effects can
 * be watched past the end of its own game. The held towel is carried from drop to drop; each wait
 * polls a drop's done flag, and wetness is read as the alpha of one towel renderer. The final
 * checks need all drops dried first.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class DropsMinigameTests
{
    [Fact]
    public void TheTowelSoaksUpEveryDropGrowingWetterAndDripsThenDriesOffWhileTheLevelGoesOn()
    {
        using var run = new CareLevelRun(DropsMinigame.Template(), SpidersMinigame.Template());
        var minigame = run.WaitForStart(DropsMinigame.Name);
        var drops = minigame.interactables;
        Assert.Equal(DropsMinigame.DropPositions.Length, drops.Count);
        var towel = minigame.GetComponentInChildren<ToolController>()!;
        var wet = towel.GetComponent<ToolSpritesFade>()!.spriteRenderers[0];
        var drips = towel.GetComponent<DropsActionsController>()!.particles!;
        Assert.Equal(0f, wet.Color.A);
        Assert.False(drips.IsPlaying);

        run.GrabToolOnto(towel, DropsMinigame.DropPositions[0]);
        for (int i = 0; i < drops.Count; i++)
        {
            // The towel may have dried this drop while passing over it to reach another.
            if (drops[i].done) continue;
            run.MoveWorkingEndTo(towel, DropsMinigame.DropPositions[i]);
            // The drop fades under the towel and is dried; every dried drop makes the towel a step wetter.
            Assert.True(run.Host.StepUntil(() => drops[i].done, 2f), $"drop {i} was never dried");
            run.Host.StepSeconds(0.6f);
            Assert.False(drops[i].GameObject.ActiveSelf);
            // Wetness is dried drops over total: with four drops, two dried would give 2 / 4 =
            // 0.5. The float cast keeps the division from truncating to 0.
            Assert.Equal(drops.Count(d => d.done) / (float)drops.Count, wet.Color.A, 3);
            // Drying the last drop can end the minigame, so dripping is demanded here only while
            // it is active.
            if (minigame.isActive) Assert.True(drips.IsPlaying);
        }
        run.Host.Release();

        Assert.Equal(1f, wet.Color.A, 4);
        var next = run.WaitForStart(SpidersMinigame.Name);
        Assert.Equal(1, run.MinigameEnds);
        Assert.False(minigame.isActive);
        // The towel slides away, drips two seconds more and dries off.
        Assert.True(drips.IsPlaying);
        Assert.True(run.Host.StepUntil(() => !drips.IsPlaying && wet.Color.A == 0f, 5f));
        Assert.True(next.isActive);
        Assert.True(towel.Transform.Position.X > run.Camera.ScreenToWorld(new Vector2(1280f, 0f)).X + 1f, "the towel is still in view");
    }
}
