using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A test bed for the presentation layer: eight cards on a farm backdrop, each showing one part of the
/// engine at work (sorting layers, sprite masks, the skeletal horse, tweens and particles, buttons and
/// canvas groups, a scroll view, filled and sliced images, text and an input field). Laid out for the
/// 1920×1080 reference; world objects and UI share one grid, so the cards line up at any 16:9 size.
/// </summary>
public static partial class GalleryScene
{
    /// <summary>The scene's name for <c>--scene</c>.</summary>
    public const string Name = "gallery";

    /// <summary>Its build index, apart from the game's own scenes.</summary>
    public const int BuildIndex = 100;

    /// <summary>Reference pixels per world unit: a 1080-pixel-tall view is ten units tall.</summary>
    public const float PixelsPerUnit = ReferenceHeight / 10f;

    private const float ReferenceWidth = 1920f;
    private const float ReferenceHeight = 1080f;
    private const float Margin = 28f;
    private const float Gap = 24f;
    private const float Top = 112f;
    private const int Columns = 4;
    private const int Rows = 2;
    private const float TitleBand = 64f;
    private const float Padding = 20f;

    private static readonly Color Ink = GamePalette.Outline;
    private static readonly Color SoftInk = Color.FromHex("#7a5a4e");
    private static readonly Color Cream = Color.FromHex("#fff8e7");
    private static readonly Color Accent = Color.FromHex("#f29e4c");

    private static float CardWidth => (ReferenceWidth - 2 * Margin - (Columns - 1) * Gap) / Columns;

    private static float CardHeight => (ReferenceHeight - Top - Margin - (Rows - 1) * Gap) / Rows;

    /// <summary>Creates the scene's objects in the runtime that loads it.</summary>
    public static void Build(Runtime runtime)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#bfe8f7");

        var backdrop = new GameObject("Backdrop");
        var backdropRenderer = backdrop.AddComponent<SpriteRenderer>();
        backdropRenderer.Sprite = Sprites.Load("art/scenery/garden/backdrop.svg");
        backdropRenderer.SortingLayerName = "Background";
        backdrop.AddComponent<CoverView>();

        var canvas = UiFactory.CreateCanvas("Gallery Canvas");
        // The camera and the canvas fit the board together, so canvas pixels and world units stay in step.
        var fit = cameraObject.AddComponent<GalleryFit>();
        fit.board = new Vector2(ReferenceWidth, ReferenceHeight);
        fit.pixelsPerUnit = PixelsPerUnit;
        fit.camera = camera;
        fit.scaler = canvas.GetComponent<CanvasScaler>();
        var ui = canvas.Transform;

        var heading = Label(ui, "Little Stable · Gallery", 56f, new Vector2(ReferenceWidth / 2, 46f), new Vector2(1200, 72), bold: true);
        heading.Color = Cream;
        heading.OutlineColor = Ink;
        heading.OutlineWidth = 4f;
        var subtitle = Label(ui, "Every piece of the presentation layer, running", 24f, new Vector2(ReferenceWidth / 2, 90f), new Vector2(1200, 30), bold: true);
        subtitle.Color = Ink;
        subtitle.OutlineColor = Cream;
        subtitle.OutlineWidth = 3f;

        string[] titles =
        [
            "Sprites · sorting layers", "Sprite masks", "Skeletal horse", "Tweens · particles",
            "Buttons · canvas group", "Scroll view · scrollbar", "Filled · sliced images", "Text · input field",
        ];
        var cardSprite = GalleryArt.RoundedRect((int)CardWidth, (int)CardHeight, 36, Color.White, "gallery-card");
        var bandSprite = GalleryArt.RoundedRect((int)CardWidth - 24, (int)TitleBand - 16, 20, Color.White, "gallery-band");
        for (int i = 0; i < titles.Length; i++)
        {
            var rect = Card(i);
            var card = new GameObject($"Card {i + 1}").At(ToWorld(rect.Center));
            var cardRenderer = card.AddComponent<SpriteRenderer>();
            cardRenderer.Sprite = cardSprite;
            cardRenderer.Color = Cream.WithAlpha(0.94f);
            cardRenderer.SortingLayerName = "Background";
            cardRenderer.SortingOrder = 10;
            var band = new GameObject("Title Band").At(ToWorld(new Vector2(rect.Center.X, rect.Min.Y + TitleBand / 2)));
            band.Transform.SetParent(card.Transform, true);
            var bandRenderer = band.AddComponent<SpriteRenderer>();
            bandRenderer.Sprite = bandSprite;
            bandRenderer.Color = Color.FromHex(i < Columns ? "#ffe2b8" : "#d8efd0");
            bandRenderer.SortingLayerName = "Background";
            bandRenderer.SortingOrder = 11;
            var title = Label(ui, titles[i], 32f, new Vector2(rect.Center.X, rect.Min.Y + TitleBand / 2), new Vector2(CardWidth - 40, TitleBand - 16), bold: true);
            title.Color = Ink;
        }

        BuildSorting(ui, Content(0));
        BuildMasks(ui, Content(1));
        BuildHorse(ui, Content(2));
        BuildTweensAndParticles(ui, Content(3));
        BuildButtons(ui, Content(4));
        BuildScrollView(ui, Content(5));
        BuildFills(ui, Content(6));
        BuildText(ui, Content(7));
    }

    /// <summary>Card <paramref name="index"/> in reference pixels (top-left origin), left to right then top to bottom.</summary>
    private static Rect Card(int index)
    {
        int column = index % Columns, row = index / Columns;
        return new Rect(new Vector2(Margin + column * (CardWidth + Gap), Top + row * (CardHeight + Gap)), new Vector2(CardWidth, CardHeight));
    }

    /// <summary>The part of a card below its title band, inside the padding.</summary>
    private static Rect Content(int index)
    {
        var card = Card(index);
        return new Rect(card.Min + new Vector2(Padding, TitleBand + 8), card.Size - new Vector2(2 * Padding, TitleBand + 8 + Padding));
    }

    /// <summary>A reference pixel (top-left origin) as a world point under the gallery's camera.</summary>
    private static Vector2 ToWorld(Vector2 pixel) =>
        new((pixel.X - ReferenceWidth / 2) / PixelsPerUnit, (ReferenceHeight / 2 - pixel.Y) / PixelsPerUnit);

    /// <summary>A reference pixel (top-left origin) as an offset from the canvas centre (y up).</summary>
    private static Vector2 ToCanvas(Vector2 pixel) => new(pixel.X - ReferenceWidth / 2, ReferenceHeight / 2 - pixel.Y);

    /// <summary>Places a UI element centred on a reference pixel.</summary>
    private static T At<T>(T component, Vector2 pixel, Vector2 size) where T : Component
    {
        component.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), ToCanvas(pixel), size);
        return component;
    }

    private static UiText Label(Transform parent, string text, float size, Vector2 pixel, Vector2 box, bool bold = false)
    {
        var label = At(UiFactory.CreateText(parent, text, size, box, text), pixel, box);
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    private static UiText Caption(Transform parent, string text, Vector2 pixel, float width = 200f)
    {
        var label = Label(parent, text, 22f, pixel, new Vector2(width, 30));
        label.Color = SoftInk;
        return label;
    }

    private static SpriteRenderer WorldSprite(string name, Sprite sprite, Vector2 pixel, float size, string layer, int order = 0)
    {
        var go = new GameObject(name).At(ToWorld(pixel));
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        // Fit the sprite's longer side to the requested size in reference pixels.
        float longest = MathF.Max(sprite.Size.X, sprite.Size.Y) * PixelsPerUnit;
        if (longest > 0) go.Transform.LocalScale = new Vector2(size / longest);
        return renderer;
    }
}
