/*
 * Draws small scenes in a real raylib window and checks the screenshot's pixels: sprite masks,
 * repainted textures, outlined text and trimmed sprites. Tests hand Render a build action, which
 * runs as a scene's loader; Render runs the window for a set number of frames and returns the
 * picture. Figures that need the open window, such as texture counts, are read through the
 * afterRun callback. Expected colours are looked up at places given by ToScreen, or two renders of
 * the same scene are compared.
 */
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
            // At 0.2 pixels per unit the 4-pixel texture is 20 units wide, more than the 17.8 × 10
            // units in view.
            var overlay = AddSprite("overlay", Pixels.Solid(Night, 4), 0.2f, Vector2.Zero, "Overlay");
            overlay.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            var inside = AddSprite("inside", Pixels.Solid(Red, 64), 32f, new Vector2(3f, 0f), "Cursor");
            inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            AddMask(new Vector2(-3f, 0f));
            AddMask(new Vector2(4f, 0f));
        }, window => coverage = window.Renderer.MaskCoverageSize);

        // The coverage spans the masks' strip across the middle, not the whole window.
        Assert.InRange(coverage.Height, 185, Height / 2);
        // The discs reach from x -4.28 to 5.28, so their strip is 9.56 units or about 688 pixels
        // wide and 2.56 units or about 184 high; the lower bounds lie just above those.
        Assert.InRange(coverage.Width, 690, Width);

        var background = new Camera().BackgroundColor.ToColor32();
        // Heights 0 and 1 lie within the first disc's radius of 1.28, where the overlay is cut
        // away; 1.6 lies above it.
        Pixels.AssertColor(background, shot, ToScreen(new Vector2(-3f, 0f)), 4);
        Pixels.AssertColor(background, shot, ToScreen(new Vector2(-3f, 1f)), 4);
        Pixels.AssertColor(Night, shot, ToScreen(new Vector2(-3f, 1.6f)), 4);
        Pixels.AssertColor(Night, shot, ToScreen(new Vector2(0f, 3f)), 4);
        // The red square spans x 2..4; the second mask's circle covers x 2.72..5.28.
        Pixels.AssertColor(Red, shot, ToScreen(new Vector2(3.5f, 0f)), 4);
        // At x 2.3 the red square is outside the mask, so the overlay shows; at 4.8 the mask cuts
        // the overlay but the square has already ended.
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
        // Over five updates Painter applies in updates 2 to 5, which gives the four versions; the
        // fifth is odd, hence the green checked above.
        Assert.Equal(4, texture.Version);
    }

    /// <summary>
    /// The same title is rendered for one frame and for four, so that the picture drawn directly
    /// can be compared with the one drawn from the stored texture.
    /// </summary>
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
                // The outline colour (74, 47, 39) passes this test, while the fill (255, 244, 220)
                // and the background (159, 216, 240) fail it. The count shows that text was drawn
                // at all, since two blank pictures would also match.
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
            // Successive updates give 0.618, 0.636, 0.654 and 0.6, then start over. The outline
            // stays a fifteenth of the size, so the text changes in scale but not in proportion,
            // and one texture can serve the four sizes.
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
            // Asking after Apply records the id in use for the new content; a texture created
            // afresh would add a second distinct id.
            Ids.Add(RaylibSprites.Texture(Texture).Id);
        }
    }

    /// <summary>
    /// Eight pieces, two pictures in four placements, are drawn once whole and once trimmed. Turns,
    /// uneven and negative scales, flips and off-centre pivots are combined, because each affects
    /// where a trimmed piece must land.
    /// </summary>
    [DisplayFact]
    public void TrimmedSpritesLandOnTheSamePixelsAsTheWholePictures()
    {
        // A strip near the bottom (as a scenery foreground) and a patch off-centre, each with a dark
        // outline, so a shifted or stretched edge shows. The strip stops a row short of the bottom: a
        // picture that reaches its own edge bleeds a faint line at the opposite edge when drawn larger
        // or turned, which trimming leaves out.
        var strip = Picture(120, 80, new PixelRect(0, 62, 120, 17));
        var patch = Picture(90, 70, new PixelRect(50, 8, 30, 22));
        (Vector2 Position, float Rotation, Vector2 Scale, bool FlipX, bool FlipY, Vector2 Pivot)[] placements =
        [
            (new Vector2(-6f, 2f), 0f, Vector2.One, false, false, new Vector2(0.5f, 0f)),
            (new Vector2(-2f, 2f), 0f, new Vector2(1.7f, 1.3f), true, false, new Vector2(0.2f, 0.7f)),
            (new Vector2(3f, 2f), 33f, Vector2.One, false, true, new Vector2(0.5f, 0.5f)),
            (new Vector2(-4f, -2.5f), -70f, new Vector2(-1.2f, 1.2f), true, true, new Vector2(0.9f, 0.1f)),
        ];
        Texture Shot(bool trim) => Render(frames: 2, () =>
        {
            new GameObject("camera").AddComponent<Camera>();
            int n = 0;
            foreach (var picture in new[] { strip, patch })
                foreach (var place in placements)
                {
                    var sprite = trim ? TrimmedSprite(picture, place.Pivot) : new Sprite(picture, place.Pivot, 40f);
                    var renderer = AddSprite($"piece {n++}", sprite, place.Position + (picture == patch ? new Vector2(1f, -0.5f) : Vector2.Zero), "Default");
                    renderer.Transform.LocalRotation = place.Rotation;
                    renderer.Transform.LocalScale = place.Scale;
                    renderer.FlipX = place.FlipX;
                    renderer.FlipY = place.FlipY;
                }
        });

        var whole = Shot(trim: false);
        var trimmed = Shot(trim: true);
        // Pixels are numbered row by row, so index 2570 is (10, 2) at a width of 1280. Taking the
        // worst one puts its place in the failure message.
        var worst = Enumerable.Range(0, Width * Height)
            .Select(i => (At: i, Difference: Difference(whole.Pixels[i], trimmed.Pixels[i])))
            .MaxBy(p => p.Difference);
        Assert.True(worst.Difference <= 3, $"pixel ({worst.At % Width}, {worst.At / Width}) differs by {worst.Difference}");
    }

    /// <summary>
    /// Sprite.Trimmed gets the same pivot and scale as the whole sprite, plus the frame from
    /// TrimMargins. The IsTrimmed check stops the test from passing by comparing two untrimmed
    /// pictures.
    /// </summary>
    private static Sprite TrimmedSprite(Texture picture, Vector2 pivot)
    {
        var (texture, frame) = ArtLibrary.TrimMargins(picture);
        var sprite = Sprite.Trimmed(texture, frame, pivot, 40f);
        Assert.True(sprite.IsTrimmed);
        return sprite;
    }

    private static Texture Picture(int width, int height, PixelRect visible)
    {
        var picture = new Texture(width, height, "picture");
        for (int y = visible.Y; y < visible.Bottom; y++)
            for (int x = visible.X; x < visible.Right; x++)
            {
                bool outline = x < visible.X + 2 || y < visible.Y + 2 || x >= visible.Right - 2 || y >= visible.Bottom - 2;
                // Red grows with x and green falls with y, so a shift shows inside the outline
                // too. x stays below 120, which keeps red at 239 or less and the byte cast from
                // wrapping.
                picture.SetPixel(x, y, outline ? new Color32(74, 47, 39) : new Color32((byte)(120 + x), (byte)(200 - y), 90));
            }
        return picture;
    }

    /// <summary>
    /// The largest difference among the three colour channels; alpha is left out. For (10, 20, 30)
    /// and (12, 15, 30) it is 5.
    /// </summary>
    private static int Difference(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>
    /// Layers are defined before the scene loads, since build names them. afterRun is called after
    /// the last frame but before the window is disposed, so the renderer and its textures can still
    /// be queried. The unique file name keeps runs apart, and the file is deleted once loaded.
    /// </summary>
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

    private static SpriteRenderer AddSprite(string name, Texture texture, float pixelsPerUnit, Vector2 position, string layer) =>
        AddSprite(name, new Sprite(texture, new Vector2(0.5f, 0.5f), pixelsPerUnit), position, layer);

    private static SpriteRenderer AddSprite(string name, Sprite sprite, Vector2 position, string layer)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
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
                // Distances are measured from pixel centres, which keeps the disc symmetric: (0,
                // 128) lies about 127.5 away and is white, the corner (0, 0) about 180 and is
                // clear.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(128f, 128f));
                disc.SetPixel(x, y, d <= 128f ? Color32.White : Color32.Clear);
            }
        }
        var go = new GameObject("mask");
        go.Transform.Position = position;
        go.AddComponent<SpriteMask>().Sprite = new Sprite(disc, new Vector2(0.5f, 0.5f), 100f);
    }
}
