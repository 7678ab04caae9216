/*
 * Checks the table that turns minigame names into templates, from both ends: each care game's name
 * builds a working minigame, and the names used by the level table are known to it. Nothing is
 * played; a template is instantiated on a bare host and stepped once.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MinigameTemplatesTests
{
    private static readonly string[] CareGames = ["Wounds", "Flies", "Spikes", "Bubbles", "Hooves", "Perfume", "Spiders", "EarBug", "Drops"];

    public static TheoryData<string> Names => new(CareGames);

    [Theory]
    [MemberData(nameof(Names))]
    public void EachCareGameBuildsAMinigameOfItsNameWithSpotsAndATool(string name)
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);

        var template = MinigameTemplates.Create(name);

        Assert.NotNull(template);
        Assert.Equal(name, template.Name);
        var root = host.Instantiate(template);
        var minigame = root.GetComponent<InteractablesMinigameController>();
        Assert.NotNull(minigame);
        Assert.True(minigame.TotalInteractableAmount > 0, $"{name} has no spots");
        Assert.NotNull(minigame.tool);
        // Runs one frame before the log is read, so warnings from the new objects' first step are
        // caught as well.
        host.Step();
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheTableHoldsTheNineCareGamesAndEveryNameTheLevelsUse()
    {
        using var host = new HeadlessHost();

        // The first argument is the superset: the table must hold the nine care games but may hold
        // more.
        Assert.Subset(MinigameTemplates.Names.ToHashSet(), CareGames.ToHashSet());
        Assert.Null(MinigameTemplates.Create("NoSuchMinigame"));
        Assert.All(MinigameTemplates.Names, name => Assert.True(
            MinigameTemplates.IconOf(name) is { } art && File.Exists(Path.Combine(DataDirectory.FindOrDefault(), art)),
            $"{name} has no picture for the level's progress row"));
        var table = LevelTable.Load();
        // Each level id must have an entry, since a missing one fails at the dereference.
        foreach (var id in Enum.GetValues<E_Level_ID>())
            Assert.All(table.Entry(id)!.Minigames, name => Assert.Contains(name, MinigameTemplates.Names));
    }
}
