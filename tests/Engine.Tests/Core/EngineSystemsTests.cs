/*
 * Checks that a host installs the standard systems itself, in drawing order, and that a second
 * installation or a duplicate system is refused.
 */
namespace LittleStable.Engine.Tests;

public class EngineSystemsTests
{
    [Fact]
    public void AHostRunsTheStandardSystemsOnceEachInDrawingOrder()
    {
        using var host = new HeadlessHost();
        var systems = host.Runtime.Systems;

        // Only the first three places are fixed, so further systems may follow them.
        Assert.Equal([typeof(RenderSystem), typeof(EventSystem), typeof(UiRenderSystem)], systems.Select(s => s.GetType()).Take(3));
        Assert.Throws<InvalidOperationException>(() => EngineSystems.Install(host.Runtime));
        // A host that also adds its own would draw every frame twice.
        Assert.Throws<InvalidOperationException>(() => host.Runtime.AddSystem(new RenderSystem()));
        Assert.Single(host.Runtime.Systems, s => s is RenderSystem);
    }
}
