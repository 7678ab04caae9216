using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class MinigameTemplatesTests
{
    [Fact]
    public void EveryNamedTemplateBuildsAMinigameOfThatNameAndEveryCareMinigameHasSpotsAndATool()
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
            if (root.GetComponent<InteractablesMinigameController>() is not { } minigame) continue;
            Assert.True(minigame.TotalInteractableAmount > 0, $"{name} has no spots");
            Assert.True(minigame.tool is not null, $"{name} has no tool");
        }
        Assert.Null(MinigameTemplates.Create("NoSuchMinigame"));
    }
}
