using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Bench;

/// <summary>
/// The scene both loops draw: sprites from a few SVGs scattered over several sorting layers, and a
/// screen-space overlay (panel, buttons, coin counter, caption) like a game's heads-up display.
/// </summary>
internal sealed class BenchScene
{
    /// <summary>Layers the scattered sprites are spread over.</summary>
    public static readonly string[] Layers = ["Background", "Scenery", "Default", "Horse", "Interactuables", "Effects"];

    /// <summary>Caption drawn in the overlay (Spanish, so the Latin-1 glyphs are exercised).</summary>
    public const string Caption = "¡Muy bien! ¿Cepillamos al caballo otra vez?";

    /// <summary>The coin counter's text.</summary>
    public const string Counter = "x 1250";

    private BenchScene(List<Placement> world, List<Placement> overlay)
    {
        World = world;
        Overlay = overlay;
    }

    /// <summary>The scattered world sprites.</summary>
    public List<Placement> World { get; }

    /// <summary>The overlay sprites, on the top sorting layer.</summary>
    public List<Placement> Overlay { get; }

    /// <summary>World position of the caption's centre.</summary>
    public static Vector2 CaptionPosition => new(0f, -3.9f);

    /// <summary>World position of the counter's left edge, vertical centre.</summary>
    public static Vector2 CounterPosition => new(-6.6f, 4.3f);

    /// <summary>Caption line height in world units.</summary>
    public const float CaptionSize = 0.45f;

    /// <summary>Counter line height in world units.</summary>
    public const float CounterSize = 0.5f;

    /// <summary>Lays out the scene with a fixed seed so every run draws the same thing.</summary>
    public static BenchScene Build(ArtLibrary art, int spriteCount)
    {
        string[] files = ["art/title/cloud.svg", "art/ui/star.svg", "art/ui/coin.svg", "art/ui/button_round.svg", "art/title/play_button.svg"];
        var sprites = files.Select(f => art.Load(f)).ToArray();
        var random = new Random(20261222);
        var world = new List<Placement>(spriteCount);
        for (int i = 0; i < spriteCount; i++)
        {
            var sprite = sprites[i % sprites.Length];
            var position = new Vector2(random.NextSingle() * 16f - 8f, random.NextSingle() * 9f - 4.5f);
            float scale = 0.3f + random.NextSingle() * 0.5f;
            float rotation = random.Next(4) == 0 ? random.NextSingle() * 360f : 0f;
            var tint = new LittleStable.Engine.Color(1f, 0.8f + random.NextSingle() * 0.2f, 0.8f + random.NextSingle() * 0.2f, 0.7f + random.NextSingle() * 0.3f);
            world.Add(new Placement(sprite, position, rotation, scale, Layers[random.Next(Layers.Length)], random.Next(10), tint));
        }

        var panel = art.Load("art/ui/panel.svg");
        var button = art.Load("art/ui/button_wide.svg");
        var coin = art.Load("art/ui/coin.svg");
        var white = LittleStable.Engine.Color.White;
        var overlay = new List<Placement>
        {
            new(panel, new Vector2(0f, -3.9f), 0f, 1.2f, "Cursor", 0, white),
            new(coin, new Vector2(-7.2f, 4.3f), 0f, 0.6f, "Cursor", 1, white),
        };
        for (int i = 0; i < 4; i++) overlay.Add(new Placement(button, new Vector2(-4.5f + i * 3f, 3.9f), 0f, 0.5f, "Cursor", 1, white));
        return new BenchScene(world, overlay);
    }
}
