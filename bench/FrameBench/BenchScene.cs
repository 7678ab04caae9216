using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Bench;

/// <summary>
/// The scene both loops draw: sprites from a few SVGs scattered over several sorting layers, and one
/// screen UI canvas (a panel, four buttons, a coin and two lines of text) like a game's heads-up display,
/// laid out in 1920×1080 reference pixels (top-left origin).
/// </summary>
internal sealed class BenchScene
{
    /// <summary>Layers the scattered sprites are spread over.</summary>
    public static readonly string[] Layers = ["Background", "Scenery", "Default", "Horse", "Interactuables", "Effects"];

    /// <summary>Caption drawn in the overlay (Spanish, so the Latin-1 glyphs are exercised).</summary>
    public const string Caption = "¡Muy bien! ¿Cepillamos al caballo otra vez?";

    /// <summary>The coin counter's text.</summary>
    public const string Counter = "x 1250";

    /// <summary>The caption's font size in reference pixels.</summary>
    public const float CaptionSize = 48f;

    /// <summary>The counter's font size in reference pixels.</summary>
    public const float CounterSize = 54f;

    /// <summary>The number of buttons along the top.</summary>
    public const int ButtonCount = 4;

    /// <summary>The caption's panel; the caption is centred on it.</summary>
    public static readonly Rect PanelRect = new(360, 890, 1200, 160);

    /// <summary>The coin of the counter.</summary>
    public static readonly Rect CoinRect = new(40, 32, 88, 88);

    /// <summary>The counter's text box, left aligned and centred vertically.</summary>
    public static readonly Rect CounterRect = new(148, 32, 320, 88);

    private BenchScene(List<Placement> world, Sprite panel, Sprite button, Sprite coin)
    {
        World = world;
        Panel = panel;
        Button = button;
        Coin = coin;
    }

    /// <summary>The scattered world sprites.</summary>
    public List<Placement> World { get; }

    /// <summary>The overlay's panel sprite.</summary>
    public Sprite Panel { get; }

    /// <summary>The overlay's button sprite.</summary>
    public Sprite Button { get; }

    /// <summary>The overlay's coin sprite.</summary>
    public Sprite Coin { get; }

    /// <summary>Button <paramref name="index"/>'s rectangle along the top.</summary>
    public static Rect ButtonRect(int index) => new(620 + index * 300, 28, 260, 110);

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
        return new BenchScene(world, art.Load("art/ui/panel.svg"), art.Load("art/ui/button_wide.svg"), art.Load("art/ui/coin.svg"));
    }
}
