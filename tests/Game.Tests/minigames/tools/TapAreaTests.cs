/*
 * Measures whether the tools and spots of the care games are large enough to press on a 1920 by
 * 1080 screen. Each game is run through its steps, and the collider extents from WorldBounds are
 * turned into pixels with the camera's scale. Whatever falls short is collected by name, so one
 * failure lists all of them.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class TapAreaTests
{
    // A child's press needs about 120 px at 1080p.
    private const float SmallestPixels = 120f;

    [Fact]
    public void EveryToolAndEverySpotOfEveryCareGameAnswersOverAtLeast120PixelsAt1080p()
    {
        var small = new List<string>();
        foreach (var name in CareLevelRun.CareGames)
        {
            using var run = new CareLevelRun(1920, 1080, MinigameTemplates.Create(name)!);
            float ppu = 1f / run.Camera.UnitsPerPixel;
            run.VisitEveryStep(step =>
            {
                // When the step's tool isn't a ToolController, its size isn't checked and tip
                // stays zero, so the spots must be large enough by themselves.
                var tool = step.tool as ToolController;
                var tip = Vector2.Zero;
                if (tool is not null)
                {
                    var area = WorldBounds(tool.GameObject.GetComponents<Collider2D>());
                    if (MathF.Min(area.X, area.Y) * ppu < SmallestPixels) small.Add($"{tool.GameObject.Name} {area * ppu}");
                    if (tool.interactivePart is { } part) tip = WorldBounds(part.GameObject.GetComponents<Collider2D>());
                }
                foreach (var spot in step.interactables)
                {
                    // The spot answers as soon as the tool's working end overlaps it, so the two
                    // extents add up: a 0.5 unit spot and a 0.3 unit tip give a reach of 0.8.
                    var reach = WorldBounds(spot.GameObject.GetComponents<Collider2D>()) + tip;
                    if (MathF.Min(reach.X, reach.Y) * ppu < SmallestPixels) small.Add($"{step.GameObject.Name}/{spot.GameObject.Name} {reach * ppu}");
                }
            });
        }
        Assert.True(small.Count == 0, "too small to tap: " + string.Join("; ", small));
    }

    // The world extent of the colliders' shapes, switched on or not (a tool's working end is off until it is picked up).
    private static Vector2 WorldBounds(IEnumerable<Collider2D> colliders)
    {
        var corners = new List<Vector2>();
        foreach (var collider in colliders)
        {
            // A circle is measured by the square around it, and another kind of collider counts as
            // a point at its offset.
            var (half, centre) = collider switch
            {
                BoxCollider2D box => (box.Size / 2f, box.Offset),
                CircleCollider2D circle => (new Vector2(circle.Radius), circle.Offset),
                _ => (Vector2.Zero, collider.Offset),
            };
            // Each corner goes through the collider's transform, so scale and rotation are part of
            // the measured extent.
            foreach (var sign in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
                corners.Add(collider.Transform.TransformPoint(centre + half * sign));
        }
        // Aggregate without a seed throws on an empty list, so an object with no colliders is
        // answered here.
        if (corners.Count == 0) return Vector2.Zero;
        return corners.Aggregate(Vector2.Max) - corners.Aggregate(Vector2.Min);
    }
}
