using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.App.Tests;

[Collection(RaylibWindowCollection.Name)]
public class RaylibRendererTests
{
    private const int Width = 1280;
    private const int Height = 720;

    // 72 window pixels per world unit at 1280 × 720.
    private static Vector2 ToScreen(Vector2 world) => new(Width / 2f + world.X * 72f, Height / 2f - world.Y * 72f);

    private static readonly Color32 Night = new(0, 0, 40);
    private static readonly Color32 Red = new(230, 20, 20);
    private static readonly Color32 Green = new(20, 200, 60);

    [DisplayFact]
    public void OverlayShowsOutsideTheMasksAndAnInsideSpriteOnlyWithinThem()
    {
        (int Width, int Height) coverage = default;
        var shot = Render(frames: 3, () =>
        {
            new GameObject("camera").AddComponent<Camera>();
            var overlay = AddSprite("overlay", Pixels.Solid(Night, 4), 0.2f, Vector2.Zero, "Overlay");
            overlay.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            var inside = AddSprite("inside", Pixels.Solid(Red, 64), 32f, new Vector2(3f, 0f), "Cursor");
            inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            AddMask(new Vector2(-3f, 0f));
            AddMask(new Vector2(4f, 0f));
        }, window => coverage = window.Renderer.MaskCoverageSize);

        // The coverage spans the masks' strip across the middle, not the whole window.
        Assert.InRange(coverage.Height, 185, Height / 2);
        Assert.InRange(coverage.Width, 690, Width);

        var background = new Camera().BackgroundColor.ToColor32();
        Pixels.AssertColor(background, shot, ToScreen(new Vector2(-3f, 0f)), 4);
        Pixels.AssertColor(background, shot, ToScreen(new Vector2(-3f, 1f)), 4);
        Pixels.AssertColor(Night, shot, ToScreen(new Vector2(-3f, 1.6f)), 4);
        Pixels.AssertColor(Night, shot, ToScreen(new Vector2(0f, 3f)), 4);
        // The red square spans x 2..4; the second mask's circle covers x 2.72..5.28.
        Pixels.AssertColor(Red, shot, ToScreen(new Vector2(3.5f, 0f)), 4);
        Pixels.AssertColor(Night, shot, ToScreen(new Vector2(2.3f, 0f)), 4);
        Pixels.AssertColor(background, shot, ToScreen(new Vector2(4.8f, 0f)), 4);
    }

    [DisplayFact]
    public void PaintedTextureIsUpdatedInPlaceWhenApplied()
    {
        var texture = Pixels.Solid(Red, 8);
        var ids = new List<uint>();
        var shot = Render(frames: 5, () =>
        {
            new GameObject("camera").AddComponent<Camera>();
            AddSprite("canvas", texture, 2f, Vector2.Zero, "Default");
            var painter = new GameObject("painter").AddComponent<Painter>();
            painter.Texture = texture;
            painter.Ids = ids;
        });

        Pixels.AssertColor(Green, shot, ToScreen(Vector2.Zero), 4);
        Assert.True(ids.Count >= 4, $"painter ran {ids.Count} frames");
        Assert.Single(ids.Distinct());
        Assert.Equal(4, texture.Version);
    }

    [DisplayFact]
    public void OutlinedTextReusedFromATextureLooksAsWhenDrawnGlyphByGlyph()
    {
        int texturesAfterFirstFrame = -1, texturesAfterLast = -1;
        void Build()
        {
            new GameObject("camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#9fd8f0");
            var text = new GameObject("title").AddComponent<TextRenderer>();
            text.Text = "Little Stable";
            text.FontSize = 1.2f;
            text.Bold = true;
            text.Color = Color.FromHex("#fff4dc");
            text.OutlineColor = Color.FromHex("#4a2f27");
            text.OutlineWidth = 0.08f;
        }

        var direct = Render(frames: 1, Build, _ => texturesAfterFirstFrame = RaylibText.OutlinedTextureCount);
        var reused = Render(frames: 4, Build, _ => texturesAfterLast = RaylibText.OutlinedTextureCount);

        // The first frame draws the line directly; from the second it comes from one texture.
        Assert.Equal(0, texturesAfterFirstFrame);
        Assert.Equal(1, texturesAfterLast);
        int outlinePixels = 0, differing = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var a = direct.GetPixel(x, y);
                var b = reused.GetPixel(x, y);
                if (a.R < 120 && a.G < 100) outlinePixels++;
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24) differing++;
            }
        }
        Assert.True(outlinePixels > 2000, $"only {outlinePixels} outline pixels were drawn");
        Assert.True(differing == 0, $"{differing} pixels differ, against {outlinePixels} outline pixels");
    }

    [DisplayFact]
    public void AnOutlinedLineThatSwellsALittleKeepsItsOneTexture()
    {
        int textures = -1;
        Render(frames: 8, () =>
        {
            new GameObject("camera").AddComponent<Camera>();
            var go = new GameObject("title");
            var text = go.AddComponent<TextRenderer>();
            text.Text = "Little Stable";
            text.OutlineColor = Color.FromHex("#4a2f27");
            text.OutlineWidth = 0.04f;
            go.AddComponent<Swell>();
        }, _ => textures = RaylibText.OutlinedTextureCount);

        Assert.Equal(1, textures);
    }

    private sealed class Swell : Component
    {
        private int frame;

        protected override void OnUpdate()
        {
            frame++;
            var text = GetComponent<TextRenderer>()!;
            text.FontSize = 0.6f * (1f + 0.03f * (frame % 4));
            text.OutlineWidth = text.FontSize / 15f;
        }
    }

    private sealed class Painter : Component
    {
        public Texture Texture { get; set; } = null!;

        public List<uint> Ids { get; set; } = null!;

        private int frame;

        protected override void OnUpdate()
        {
            frame++;
            // Every frame after the first repaints, as a painting game does; odd frames end green.
            if (frame >= 2)
            {
                Texture.Fill(frame % 2 == 0 ? Red : Green);
                Texture.Apply();
            }
            Ids.Add(RaylibSprites.Texture(Texture).Id);
        }
    }

    private static Texture Render(int frames, Action build, Action<RaylibWindowHost>? afterRun = null)
    {
        string path = Path.Combine(Path.GetTempPath(), $"little-stable-render-{Guid.NewGuid():N}.png");
        var runtime = new Runtime();
        using (var window = new RaylibWindowHost(runtime, new WindowOptions { Width = Width, Height = Height, Frames = frames, ScreenshotPath = path }))
        {
            SortingLayers.Of(runtime).Define(["Background", "Default", "Overlay", "Cursor"]);
            runtime.Scenes.Register(0, "check", _ => build());
            runtime.Scenes.LoadSceneNow(0);
            window.Run();
            Assert.True(window.ScreenshotWritten);
            afterRun?.Invoke(window);
        }
        var shot = Texture.LoadPng(path);
        File.Delete(path);
        Assert.NotNull(shot);
        Assert.Equal((Width, Height), (shot!.Width, shot.Height));
        return shot;
    }

    private static SpriteRenderer AddSprite(string name, Texture texture, float pixelsPerUnit, Vector2 position, string layer)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture, new Vector2(0.5f, 0.5f), pixelsPerUnit);
        renderer.SortingLayerName = layer;
        return renderer;
    }

    private static void AddMask(Vector2 position)
    {
        // A disc 256 pixels across at 100 pixels per unit: radius 1.28 units.
        var disc = new Texture(256, 256, "disc");
        for (int y = 0; y < 256; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(128f, 128f));
                disc.SetPixel(x, y, d <= 128f ? Color32.White : Color32.Clear);
            }
        }
        var go = new GameObject("mask");
        go.Transform.Position = position;
        go.AddComponent<SpriteMask>().Sprite = new Sprite(disc, new Vector2(0.5f, 0.5f), 100f);
    }
}
