/*
 * Checks that each name in SO_Horse.PartNames stores and returns its own sprite, and that the
 * property of the same name gives that very sprite.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SO_HorseTests
{
    [Fact]
    public void EveryPartReadsBackAsItsOwnSpriteByNameAndByProperty()
    {
        var design = new SO_Horse();
        foreach (var part in SO_Horse.PartNames)
            design.SetPart(part, new Sprite(new Texture(2, 2, part), new Vector2(0.5f, 0.5f), name: part));

        foreach (var part in SO_Horse.PartNames)
        {
            Assert.Equal(part, design.GetPart(part)?.Name);
            // Only the first letter changes case, so "ear" is looked up as the property "Ear".
            var property = typeof(SO_Horse).GetProperty(char.ToUpperInvariant(part[0]) + part[1..]);
            Assert.True(property is not null, $"no property for {part}");
            Assert.Same(design.GetPart(part), property.GetValue(design));
        }
        Assert.Null(design.GetPart("wing"));
    }
}
