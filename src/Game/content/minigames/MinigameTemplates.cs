using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The minigame templates (care, dress-up, tracing, painting, decoration) by name, so that levels can list their minigames by name.</summary>
public static class MinigameTemplates
{
    private static readonly Dictionary<string, Func<ObjectTemplate>> Table = new(StringComparer.Ordinal)
    {
        [WoundsMinigame.Name] = WoundsMinigame.Template,
        [FliesMinigame.Name] = FliesMinigame.Template,
        [SpikesMinigame.Name] = SpikesMinigame.Template,
        [BubblesMinigame.Name] = BubblesMinigame.Template,
        [HoovesMinigame.Name] = HoovesMinigame.Template,
        [PerfumeMinigame.Name] = PerfumeMinigame.Template,
        [SpidersMinigame.Name] = SpidersMinigame.Template,
        [EarBugMinigame.Name] = EarBugMinigame.Template,
        [DropsMinigame.Name] = DropsMinigame.Template,
        [SelectorMinigameTemplate.Names[EOutfitType.Top]] = () => SelectorMinigameTemplate.Template(EOutfitType.Top),
        [SelectorMinigameTemplate.Names[EOutfitType.Bottom]] = () => SelectorMinigameTemplate.Template(EOutfitType.Bottom),
        [SelectorMinigameTemplate.Names[EOutfitType.Complement]] = () => SelectorMinigameTemplate.Template(EOutfitType.Complement),
        [TracingMinigameTemplate.DrawName] = () => TracingMinigameTemplate.Template(cutMode: false),
        [TracingMinigameTemplate.CutName] = () => TracingMinigameTemplate.Template(cutMode: true),
        [PaintMinigameTemplate.Name] = PaintMinigameTemplate.Template,
        [DecorationMinigame.Name] = DecorationMinigame.Template,
    };

    // The picture that stands for each minigame where a child sees the level's progress: its tool, or an accessory.
    private static readonly Dictionary<string, string> Icons = new(StringComparer.Ordinal)
    {
        [WoundsMinigame.Name] = "art/minigames/wounds/cream_tube.svg",
        [FliesMinigame.Name] = "art/minigames/flies/swatter.svg",
        [SpikesMinigame.Name] = "art/minigames/spikes/tweezers.svg",
        [BubblesMinigame.Name] = "art/minigames/bubbles/sponge.svg",
        [HoovesMinigame.Name] = "art/minigames/hooves/horseshoe.svg",
        [PerfumeMinigame.Name] = "art/minigames/perfume/perfume.svg",
        [SpidersMinigame.Name] = "art/minigames/spiders/brush.svg",
        [EarBugMinigame.Name] = "art/minigames/earbug/flashlight.svg",
        [DropsMinigame.Name] = "art/minigames/drops/towel_dry.svg",
        [SelectorMinigameTemplate.Names[EOutfitType.Top]] = "art/outfits/top/top_puff.svg",
        [SelectorMinigameTemplate.Names[EOutfitType.Bottom]] = "art/outfits/bottom/bottom_skirt.svg",
        [SelectorMinigameTemplate.Names[EOutfitType.Complement]] = "art/outfits/complement/complement_crown.svg",
        [TracingMinigameTemplate.DrawName] = "art/outfits/pencil.svg",
        [TracingMinigameTemplate.CutName] = "art/outfits/scissors.svg",
        [PaintMinigameTemplate.Name] = "art/paint/pen.svg",
        [DecorationMinigame.Name] = "art/accessories/collars/flower_mini.svg",
    };

    /// <summary>The names of every template, in table order.</summary>
    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>The art path of the picture standing for the named minigame, or null for a name the table does not hold.</summary>
    public static string? IconOf(string name) => Icons.GetValueOrDefault(name);

    /// <summary>A new template of the named minigame, or null for a name the table does not hold.</summary>
    public static ObjectTemplate? Create(string name) => Table.TryGetValue(name, out var build) ? build() : null;
}
