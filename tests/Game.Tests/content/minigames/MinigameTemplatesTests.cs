using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MinigameTemplatesTests
{
    [Fact]
    public void EveryNamedTemplateBuildsAMinigameOfThatNameAndEveryCareGameHasSpotsAndATool()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        Assert.NotEmpty(MinigameTemplates.Names);
        foreach (var name in MinigameTemplates.Names)
        {
            var template = MinigameTemplates.Create(name)!;
            Assert.Equal(name, template.Name);
            var root = host.Instantiate(template);
            Assert.True(root.GetComponent<IMinigame>() is not null, $"{name} has no minigame on its root");
            if (root.GetComponent<InteractablesMinigameController>() is not { } care) continue;
            Assert.True(care.TotalInteractableAmount > 0, $"{name} has no spots");
            Assert.True(care.tool is not null, $"{name} has no tool");
        }
        Assert.Contains(DecorationMinigame.Name, MinigameTemplates.Names);
        Assert.Null(MinigameTemplates.Create("NoSuchMinigame"));
    }
}
