/*
 * Loads the start-up scene, lets it draw for three frames and inspects the renderers in the order
 * they were last drawn, along with the horse's animation and the log.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TitleSceneTests
{
    [Fact]
    public void TitleSceneDrawsBackdropCloudsHorseAndTitleInLayerOrder()
    {
        using var host = new HeadlessHost();
        var render = host.Runtime.GetSystem<RenderSystem>()!;
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        host.Step(3);

        // The list runs from back to front, so the first entry lies behind everything and the last
        // covers the rest.
        var order = render.LastDrawOrder;
        Assert.Equal("Backdrop", order[0].GameObject.Name);
        Assert.Equal("Title", order[^1].GameObject.Name);
        Assert.Equal(3, order.Count(r => r.GameObject.Name == "Cloud"));
        Assert.Equal(TitleScene.GameTitle, ((TextRenderer)order[^1]).Text);
        Assert.NotNull(Camera.Main);

        var horse = Assert.IsType<SkeletonRenderer>(Assert.Single(order, r => r.GameObject.Name == "Horse"));
        Assert.Equal("LevelIdle", horse.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(horse.AnimationState!.GetCurrent(0)!.Loop);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
