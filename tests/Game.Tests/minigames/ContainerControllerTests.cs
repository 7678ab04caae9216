/*
 * Tests where containers put the spots that are stocked in them. Container builds a basket of the
 * wanted type with a given number of waypoints, Spot makes loose interactables, and the tests pass
 * the spots to OnStock and compare position, parent, collider and sprite. The plain container
 * hands out its waypoints in order and then falls back to its own position, while the spike
 * container lays spots over itself.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ContainerControllerTests
{
    /// <summary>
    /// The log is compared with this exact text, so a change to the container's message has to be
    /// made here too.
    /// </summary>
    private const string Warning = "indexWaypoint is greater than waypoints in this container. We set the interactable position to Container position";

    private static Interactable Spot(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<CircleCollider2D>();
        go.AddComponent<SpriteRenderer>();
        return go.AddComponent<Interactable>();
    }

    private static T Container<T>(HeadlessHost host, int waypoints) where T : ContainerController, new()
    {
        return host.Instantiate(new ObjectTemplate("basket", _ =>
        {
            var go = new GameObject("basket");
            go.Transform.Position = new Vector2(4f, -2f);
            // The rotation gives the spike test a value to recognise, since spots start unrotated.
            go.Transform.Rotation = 30f;
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(10, 10, "basket"), new Vector2(0.5f, 0.5f));
            var container = go.AddComponent<T>();
            container.wayPoints = Enumerable.Range(0, waypoints).Select(i =>
            {
                var point = new GameObject($"point{i}", go.Transform);
                // The position is set in world space after parenting, so the basket's rotation
                // does not shift it: the points are at (4, -1), (5, -1) and so on.
                point.Transform.Position = new Vector2(4f + i, -1f);
                return point.Transform;
            }).ToArray();
            return go;
        })).GetComponent<T>()!;
    }

    [Fact]
    public void StockedSpotsTakeTheWaypointsInOrderThenTheContainersOwnPositionWithAWarning()
    {
        using var host = new HeadlessHost();
        var container = Container<ContainerController>(host, waypoints: 2);
        // The collider is off after setup, so the container cannot be hit until Enable is called.
        Assert.False(container._collider!.Enabled);
        container.Enable();
        Assert.True(container._collider.Enabled);

        var spots = Enumerable.Range(0, 3).Select(i => Spot($"spot{i}", new Vector2(-i, 3f))).ToArray();
        foreach (var spot in spots) container.OnStock(spot);

        // The third spot finds both waypoints taken and lands on the basket itself at (4, -2),
        // which is the one case that logs the warning.
        Assert.Equal([new Vector2(4f, -1f), new Vector2(5f, -1f), new Vector2(4f, -2f)], spots.Select(s => s.Transform.Position));
        Assert.All(spots, s => Assert.Same(container.Transform, s.Transform.Parent));
        // A stocked spot loses its collider, so it cannot be picked up or touched again.
        Assert.All(spots, s => Assert.False(s.GetComponent<Collider2D>()!.Enabled));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == Warning);
        // Stocking leaves the container usable here because disableOnStock was not set.
        Assert.True(container._collider.Enabled);
    }

    [Fact]
    public void AContainerWithoutWaypointsUsesItsOwnPositionSilentlyAndMaySwitchOffOnStock()
    {
        using var host = new HeadlessHost();
        var container = Container<ContainerController>(host, waypoints: 0);
        container.disableOnStock = true;
        container.Enable();
        container.OnStock(Spot("spot", Vector2.Zero));

        // Having no waypoints is a valid setup and not an overflow, so the fallback to the
        // basket's position must come without a warning.
        Assert.Equal(new Vector2(4f, -2f), container.GetNextContainerWaypointPosition());
        Assert.False(container._collider!.Enabled);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message == Warning);
    }

    [Fact]
    public void ASpikeContainerLaysEverySpotOverItselfWithItsOwnSprite()
    {
        using var host = new HeadlessHost();
        var container = Container<SpikeContainerController>(host, waypoints: 1);
        host.Step();
        // There is one waypoint, at (4, -1), but two spots. Both must end at the basket's own (4,
        // -2), which shows that this type ignores waypoints.
        var spots = new[] { Spot("a", new Vector2(-3f, 0f)), Spot("b", new Vector2(3f, 3f)) };
        foreach (var spot in spots) container.OnStock(spot);

        Assert.All(spots, s =>
        {
            Assert.Equal(new Vector2(4f, -2f), s.Transform.Position);
            Assert.Equal(30f, s.Transform.Rotation, 3);
            Assert.Same(container.spriteRenderer!.Sprite, s.GetComponent<SpriteRenderer>()!.Sprite);
        });
        // Two missing sprites would also count as the same, so this makes sure the comparison
        // above was made with a real one.
        Assert.NotNull(container.spriteRenderer!.Sprite);
    }
}
