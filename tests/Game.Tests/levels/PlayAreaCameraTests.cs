/*
 * Checks that the camera keeps the play area of the care games visible in windows of different
 * shapes. One test walks through the steps of the care games and compares spots, tools, lights and
 * scenery with the view and the progress row; the others test the size calculation alone and a
 * resize during play. The rectangle checks go through Contains, in world units, while overlap with
 * the row is tested in screen coordinates.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class PlayAreaCameraTests
{
    /// <summary>
    /// The sizes range from narrow 4:3 windows to a very wide one, and include a small window of
    /// 400 by 300.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1440, 900 }, { 1920, 1080 }, { 2560, 1080 }, { 400, 300 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EverySpotToolAndToolHomeOfEveryCareGameIsInViewClearOfTheProgressRowAndTheSceneryCoversTheRest(int width, int height)
    {
        foreach (var name in CareLevelRun.CareGames)
        {
            using var run = new CareLevelRun(width, height, MinigameTemplates.Create(name)!);
            var view = run.Camera.ViewRect;
            Assert.True(Contains(view, PlayAreaCamera.PlayArea), $"{name}: the play area is cut at {width}x{height}");
            // The order of the arguments is turned round here: the scenery has to contain the
            // view, or bare background would show at the edges.
            foreach (var cover in run.Host.Runtime.FindObjectsOfType<CoverView>())
                Assert.True(Contains(cover.GetComponent<SpriteRenderer>()!.Bounds, view), $"{cover.GameObject.Name} leaves the view uncovered");

            // VisitEveryStep calls this back at each step with the minigame in play, and the row
            // is looked up again each time so that its current position is used.
            int steps = run.VisitEveryStep(minigame =>
            {
                string where = $"{minigame.GameObject.Name} at {width}x{height}";
                var row = run.Host.Runtime.FindObjectOfType<LevelProgressRow>()!.badges.Select(b => b.RectTransform.ScreenRect).ToList();
                foreach (var spot in minigame.interactables)
                    foreach (var renderer in spot.GetComponentsInChildren<SpriteRenderer>())
                    {
                        Assert.True(Contains(view, renderer.Bounds), $"{where}: {spot.GameObject.Name} is out of view ({renderer.Bounds})");
                        var min = run.ScreenOf(new Vector2(renderer.Bounds.Min.X, renderer.Bounds.Max.Y));
                        var onScreen = new Rect(min, run.ScreenOf(new Vector2(renderer.Bounds.Max.X, renderer.Bounds.Min.Y)) - min);
                        Assert.False(row.Any(badge => badge.Overlaps(onScreen)), $"{where}: the progress row covers {spot.GameObject.Name}");
                    }
                foreach (var tool in minigame.GetComponentsInChildren<ToolController>())
                {
                    Assert.True(Contains(view, tool.GetComponent<SpriteRenderer>()!.Bounds), $"{where}: {tool.GameObject.Name} is out of view");
                    // The home is checked apart from the sprite's bounds, because a tool may be
                    // somewhere else at this moment and must still return to a visible place.
                    Assert.True(view.Contains(tool.initPos), $"{where}: {tool.GameObject.Name}'s home {tool.initPos} is out of view");
                }
                foreach (var light in minigame.GetComponentsInChildren<HoleMaskTool>())
                    Assert.True(view.Contains(light.Transform.Position), $"{where}: the light is out of view");
            });
            // Without this check, a game that offered no step would pass with nothing examined.
            Assert.True(steps > 0);
        }
    }

    /// <summary>
    /// The size is half the view's height and never falls below 5 in these rows. At 1920x1080 that
    /// gives a half width of 5 * 1.78 = 8.89, which is enough. Narrower windows need about 8.85:
    /// 8.85 / 1.33 = 6.64 at 1024x768, and 8.85 / 0.5 = 17.7 at 300x600.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5f)]
    [InlineData(1024, 768, 6.64f)]
    [InlineData(2560, 1080, 5f)]
    [InlineData(300, 600, 17.7f)]
    public void TheViewGrowsOnlyAsMuchAsTheNarrowerWindowNeeds(int width, int height, float size)
    {
        Assert.Equal(size, PlayAreaCamera.SizeFor(PlayAreaCamera.PlayArea, width, height), 2);
    }

    [Fact]
    public void AWindowResizedDuringALevelKeepsThePlayAreaInView()
    {
        using var run = new CareLevelRun(HoovesMinigame.Template());
        run.WaitForStart(HoovesMinigame.Name);
        run.Host.Runtime.ScreenWidth = 800;
        run.Host.Runtime.ScreenHeight = 600;
        // The camera gets one frame to notice the new window size before its view is read.
        run.Host.Step();
        Assert.True(Contains(run.Camera.ViewRect, PlayAreaCamera.PlayArea));
    }

    /// <summary>
    /// Touching edges count as inside, and the margin of 0.001 on each side absorbs float rounding.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1e-3f && inner.Min.Y >= outer.Min.Y - 1e-3f && inner.Max.X <= outer.Max.X + 1e-3f && inner.Max.Y <= outer.Max.Y + 1e-3f;
}
