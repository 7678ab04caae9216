/*
 * Checks how a horse figure takes its part sprites from a design: on its first frame, and
 * afterwards only when BuildHorse is called. FullDesign and Figure make a matching pair, with one
 * sprite in the design and one child renderer on the figure for each entry of SO_Horse.PartNames.
 * The first host step starts the figure, so each test steps before it reads a renderer. The last
 * test runs the same check over the authored designs that HorseRig loads.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class DesignHorseTests
{
    private static Sprite MakeSprite(string name) => new(new Texture(4, 4, name), new Vector2(0.5f, 0.5f), name: name);

    private static SO_Horse FullDesign(string tag)
    {
        var design = new SO_Horse { name = tag };
        // Each part gets its own Sprite instance, so a sprite that lands on the wrong renderer
        // fails the Assert.Same checks.
        foreach (var part in SO_Horse.PartNames) design.SetPart(part, MakeSprite($"{tag}-{part}"));
        return design;
    }

    private static DesignHorse Figure(SO_Horse design)
    {
        var figure = new GameObject("Figure").AddComponent<DesignHorse>();
        // The figure holds the same design object as the test, so later edits to that object reach
        // it without a new assignment.
        figure.soHorse = design;
        foreach (var part in SO_Horse.PartNames)
        {
            var child = new GameObject(part);
            child.Transform.SetParent(figure.Transform, false);
            figure.SetRenderer(part, child.AddComponent<SpriteRenderer>());
        }
        return figure;
    }

    [Fact]
    public void TheFigureTakesEveryPartOfItsDesignWhenItStarts()
    {
        using var host = new HeadlessHost();
        var design = FullDesign("a");
        var figure = Figure(design);
        host.Step();
        foreach (var part in SO_Horse.PartNames)
            Assert.Same(design.GetPart(part), figure.GetRenderer(part)!.Sprite);
        // The loop above would also pass on a shortened or repeated list, so the number of
        // distinct names is pinned here.
        Assert.Equal(27, SO_Horse.PartNames.Distinct().Count());
    }

    [Fact]
    public void APartTheDesignLacksIsClearedAndOnlyTheWrittenTailChanges()
    {
        using var host = new HeadlessHost();
        var design = FullDesign("a");
        var figure = Figure(design);
        host.Step();
        var colour = new Color(0.5f, 0.2f, 0.9f, 0.7f);
        figure.body!.Color = colour;

        // The sprites are recorded before the design is edited, and by part name, so the untouched
        // parts can be compared one by one after the rebuild.
        var before = SO_Horse.PartNames.ToDictionary(p => p, p => figure.GetRenderer(p)!.Sprite);
        var newTail = MakeSprite("new-tail");
        design.Tail = newTail;
        design.SetPart("ear", null);
        figure.BuildHorse();

        Assert.Same(newTail, figure.tail!.Sprite);
        Assert.Null(figure.ear!.Sprite);
        foreach (var part in SO_Horse.PartNames.Except(["tail", "ear"]))
            Assert.Same(before[part], figure.GetRenderer(part)!.Sprite);
        Assert.Equal(colour, figure.body.Color);
    }

    [Fact]
    public void ChangingTheDesignShowsOnlyAfterTheNextBuild()
    {
        using var host = new HeadlessHost();
        var first = FullDesign("a");
        var figure = Figure(first);
        host.Step();
        figure.soHorse = FullDesign("b");
        // A full frame passes with the new design assigned, which shows that the figure doesn't
        // pick it up by itself.
        host.Step();
        Assert.Same(first.Head, figure.head!.Sprite);
        figure.BuildHorse();
        Assert.Same(figure.soHorse.Head, figure.head.Sprite);
    }

    [Fact]
    public void EveryAuthoredDesignBuildsAFigureOfAllItsParts()
    {
        using var host = new HeadlessHost();
        var rig = HorseRig.Load();
        Assert.NotNull(rig);
        var folders = HorseRig.DesignFolders();
        Assert.True(folders.Count >= 4);
        // Both lists are sorted, so the rig may order its parts freely, but a missing, extra or
        // repeated name fails.
        Assert.Equal(SO_Horse.PartNames.OrderBy(n => n), rig.Parts.Select(p => p.Name).OrderBy(n => n));
        foreach (var folder in folders)
        {
            var horse = HorseFigure.Create(rig, rig.LoadDesign(folder), Vector2.Zero).GetComponent<DesignHorse>()!;
            host.Step();
            foreach (var part in SO_Horse.PartNames)
            {
                var sprite = horse.GetRenderer(part)!.Sprite;
                Assert.NotNull(sprite);
                Assert.DoesNotContain("placeholder", sprite.Name, StringComparison.OrdinalIgnoreCase);
            }
        }
        Assert.False(host.Log.Contains("Showing a placeholder"));
    }
}
