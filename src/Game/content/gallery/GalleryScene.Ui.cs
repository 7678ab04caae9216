/*
 * Fills four gallery cards with live UI: buttons and a fading group, a scroll view with its bar,
 * filled and sliced images, and text with an input field. Build calls the four builders with the
 * canvas transform and a content rectangle in reference pixels, where y grows downwards. Elements
 * come from UiFactory and are then centred on a pixel by At, Label or Caption, so those positions
 * are middles, not corners. No builder stores its elements in a field; later changes come from the
 * tweens, click handlers and components attached here.
 */
using System.Globalization;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public static partial class GalleryScene
{
    /// <summary>The Spanish sample line: accents, ¿ ¡ ñ and ü.</summary>
    public const string SpanishSample = "¡Hola! ¿Cómo está el caballo? Ñandú, pingüino, acción";

    /// <summary>The English sample line.</summary>
    public const string EnglishSample = "Hello! How is the horse today? Time to brush, feed and play.";

    /// <summary>
    /// A 64-pixel square with 30-pixel borders leaves a 4-pixel middle to stretch, so the ends stay
    /// round at other sizes. Each call draws a new texture, so a caller with several images should
    /// share one result, as BuildFills does.
    /// </summary>
    private static Sprite Pill(string name) => GalleryArt.RoundedRect(64, 64, 30, Color.White, name, new SpriteBorder(30, 30, 30, 30));

    /// <summary>
    /// Stacks three wide buttons on the left, 88 pixels apart and 76 tall, which leaves 12 between
    /// them. The fading group and two round buttons share the column on the right.
    /// </summary>
    private static void BuildButtons(Transform ui, Rect area)
    {
        var wide = Sprites.Load("art/ui/button_wide.svg");
        float left = area.Min.X + 110;
        int taps = 0;
        // Declared before the button because its click handler captures this variable. The caption
        // is assigned further down, before a click can arrive, which is why the handler may use it
        // without a null check.
        UiText? counter = null;
        WideButton(ui, wide, "Tap me", new Vector2(left, area.Min.Y + 44), () => counter!.Text = Taps(++taps));
        // The auto-press component looks for a Selectable on its own object, so it has to be added
        // to the button's object and not to a parent or child.
        WideButton(ui, wide, "Pressed", new Vector2(left, area.Min.Y + 132)).GameObject.AddComponent<GalleryAutoPress>();
        WideButton(ui, wide, "Disabled", new Vector2(left, area.Min.Y + 220)).Interactable = false;
        counter = Caption(ui, Taps(0), new Vector2(left, area.Min.Y + 286), 210);

        float right = area.Max.X - 92;
        var box = At(UiFactory.CreateImage(ui, Pill("gallery-group"), new Vector2(170, 196), "Fading Group"), new Vector2(right, area.Min.Y + 110), new Vector2(170, 196));
        box.Color = Color.FromHex("#ffd98a");
        // The coin and the label are children of this box, so one alpha tween on the group fades
        // all three together.
        var group = box.GameObject.AddComponent<CanvasGroup>();
        var coin = UiFactory.CreateImage(box.Transform, Sprites.Load("art/ui/coin.svg"), new Vector2(96, 96), "Coin");
        // Placed directly and not through At: the offset is from the middle of the box with y up,
        // so 24 lifts the coin and -60 drops the label below it.
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 24), new Vector2(96, 96));
        var words = UiFactory.CreateText(box.Transform, "Fading", 28f, new Vector2(150, 40), "Fading Label");
        words.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(150, 40));
        words.Bold = true;
        group.TweenAlpha(0.12f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Caption(ui, "CanvasGroup fade", new Vector2(right, area.Min.Y + 228), 200);

        var round = Sprites.Load("art/ui/button_round.svg");
        string[] icons = ["play", "settings"];
        for (int i = 0; i < icons.Length; i++)
        {
            // Puts the two centres 44 pixels either side of the column's middle. Buttons 76 wide
            // at a spacing of 88 keep a gap of 12.
            var centre = new Vector2(right - 44 + i * 88, area.Min.Y + 300);
            var button = At(UiFactory.CreateButton(ui, round, null, new Vector2(76, 76), name: $"{icons[i]} Button"), centre, new Vector2(76, 76));
            var icon = UiFactory.CreateImage(button.Transform, Sprites.Load($"art/icons/{icons[i]}.svg"), new Vector2(44, 44), "Icon");
            // The icon lies over the button, so it is left out of pointer hits and a press on it
            // reaches the button.
            icon.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Only a count of one takes the singular, so the starting caption reads "Tapped 0 times".
    /// </summary>
    private static string Taps(int count) => count == 1 ? "Tapped once" : $"Tapped {count.ToString(CultureInfo.InvariantCulture)} times";

    /// <summary>
    /// Restyles the label that CreateButton makes as a child of the button. The lookup assumes that
    /// child exists, so a label text is required here; the click handler may be left out.
    /// </summary>
    private static Button WideButton(Transform ui, Sprite sprite, string label, Vector2 pixel, Action? onClick = null)
    {
        var size = new Vector2(210, 76);
        var button = At(UiFactory.CreateButton(ui, sprite, label, size, onClick, $"{label} Button"), pixel, size);
        var text = button.GetComponentInChildren<UiText>()!;
        text.FontSize = 30f;
        text.Color = Cream;
        text.OutlineColor = Ink;
        text.OutlineWidth = 2f;
        return button;
    }

    /// <summary>
    /// Centres the view and its bar as one block: 330 + 14 + 22 is 366 pixels, which leaves 21 on
    /// either side of a 408-pixel content area. The 40 pixels taken from the height make room for
    /// the caption.
    /// </summary>
    private static void BuildScrollView(Transform ui, Rect area)
    {
        const float barWidth = 22f, gap = 14f;
        var viewSize = new Vector2(330, area.Height - 40);
        float x0 = area.Center.X - (viewSize.X + gap + barWidth) / 2;
        var viewCentre = new Vector2(x0 + viewSize.X / 2, area.Min.Y + viewSize.Y / 2);
        // The content starts with no height; the size fitter added below gives it the height of
        // the grid.
        var scroll = At(UiFactory.CreateScrollView(ui, viewSize, new Vector2(viewSize.X, 0), horizontal: false, vertical: true,
            Color.FromHex("#e9dcc6"), "Icon Scroll View"), viewCentre, viewSize);
        scroll.MovementType = ScrollMovementType.Elastic;
        var content = scroll.Content!.GameObject;
        var grid = content.AddComponent<GridLayoutGroup>();
        // Three cells, two gaps and the padding need 3×88 + 2×14 + 2×14 = 320 pixels, just inside
        // the 330-pixel view. A larger cell or a fourth column would no longer fit, and horizontal
        // scrolling is off.
        grid.CellSize = new Vector2(88, 88);
        grid.Spacing = new Vector2(14, 14);
        grid.Padding = UiPadding.All(14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().FitHeight = true;

        var round = Sprites.Load("art/ui/button_round.svg");
        // The 23 icons fill eight rows, 8×88 + 7×14 + 28 = 830 pixels, well over the view's 326,
        // so there is something to scroll.
        string[] icons =
        [
            "apple", "back", "brush", "check", "close", "farm", "gift", "hand", "hay", "heart", "home", "lock",
            "map", "music_off", "music_on", "next", "play", "settings", "shop", "sleep", "sound_off", "sound_on", "water",
        ];
        foreach (var name in icons)
        {
            var cell = UiFactory.CreateImage(content.Transform, round, new Vector2(88, 88), $"Cell {name}");
            var icon = UiFactory.CreateImage(cell.Transform, Sprites.Load($"art/icons/{name}.svg"), new Vector2(54, 54), "Icon");
            icon.RaycastTarget = false;
        }

        var barCentre = new Vector2(x0 + viewSize.X + gap + barWidth / 2, viewCentre.Y);
        var bar = At(UiFactory.CreateScrollbar(ui, Pill("gallery-scrollbar"), new Vector2(barWidth, viewSize.Y), ScrollbarDirection.BottomToTop,
            Color.FromHex("#e9dcc6"), Accent, "Icon Scrollbar"), barCentre, new Vector2(barWidth, viewSize.Y));
        scroll.VerticalScrollbar = bar;
        // With a bar that runs from bottom to top, 1 is the upper end, so the first row shows at
        // the start.
        scroll.VerticalNormalizedPosition = 1f;

        Caption(ui, "Drag the grid or the bar", new Vector2(area.Center.X, area.Max.Y - 12), area.Width);
    }

    /// <summary>
    /// Puts the moving bar at the top, the radial and small sliced samples side by side in the
    /// middle, and the wide sliced sample against the bottom edge.
    /// </summary>
    private static void BuildFills(Transform ui, Rect area)
    {
        var pill = Pill("gallery-bar");
        var barSize = new Vector2(area.Width - 20, 40);
        var barCentre = new Vector2(area.Center.X, area.Min.Y + 54);
        var track = At(UiFactory.CreateImage(ui, pill, barSize, "Bar Track"), barCentre, barSize);
        track.Color = Color.FromHex("#e9dcc6");
        // Shares the track's sprite, size and centre, so the unfilled part shows the track. The
        // starting 0.2 has to agree with the "20 %" text below, which stands until the tween first
        // updates.
        var fill = At(UiFactory.CreateFilledImage(ui, pill, barSize, FillMethod.Horizontal, 0.2f, "Bar Fill"), barCentre, barSize);
        fill.Color = Color.FromHex("#7cc66b");
        var percent = Label(ui, "20 %", 24f, barCentre, new Vector2(120, 36), bold: true);
        percent.Color = Ink;
        // Swings between 20 and 100 percent without end. The text is read back from the image at
        // each update, so it follows the easing; a fill of 0.456 shows as "46 %".
        fill.TweenFill(1f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => percent.Text = $"{(int)MathF.Round(fill.FillAmount * 100f)} %");
        Caption(ui, "Filled · horizontal", new Vector2(area.Center.X, area.Min.Y + 14), area.Width);

        float middle = area.Min.Y + 170;
        var radialCentre = new Vector2(area.Min.X + 92, middle);
        var coin = Sprites.Load("art/ui/coin.svg");
        // A faint full coin under the radial fill keeps the whole outline visible while the fill
        // is near zero.
        var ghost = At(UiFactory.CreateImage(ui, coin, new Vector2(130, 130), "Radial Ghost"), radialCentre, new Vector2(130, 130));
        ghost.Color = Color.White.WithAlpha(0.25f);
        var radial = At(UiFactory.CreateFilledImage(ui, coin, new Vector2(130, 130), FillMethod.Radial360, 0f, "Radial Fill"), radialCentre, new Vector2(130, 130));
        // Restart drops the fill from full back to empty, so the sweep keeps running one way,
        // unlike the bar's back-and-forth.
        radial.TweenFill(1f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        Caption(ui, "Filled · radial", new Vector2(radialCentre.X, middle + 84), 180);

        var panel = Sprites.Load("art/ui/panel.svg");
        // The border figures below are measured on a panel 600 wide, so they are scaled to the
        // loaded frame. A frame 300 wide gives 0.5, and borders of 32, 38, 32 and 32.
        float scale = panel.Frame.Width / 600f;
        // The panel's art keeps its corners, stitching and shadow band inside these edges.
        var sliced = panel.WithBorder(new SpriteBorder((int)(64 * scale), (int)(76 * scale), (int)(64 * scale), (int)(64 * scale)), "panel-sliced");
        var smallCentre = new Vector2(area.Max.X - 104, middle);
        At(UiFactory.CreateImage(ui, sliced, new Vector2(196, 130), "Sliced Small"), smallCentre, new Vector2(196, 130));
        Caption(ui, "Sliced · 196×130", new Vector2(smallCentre.X, middle + 84), 200);

        var wideSize = new Vector2(area.Width, 96);
        var wideCentre = new Vector2(area.Center.X, area.Max.Y - wideSize.Y / 2);
        At(UiFactory.CreateImage(ui, sliced, wideSize, "Sliced Wide"), wideCentre, wideSize);
        // Pixel y grows downwards, so subtracting 4 raises the text slightly above the panel's
        // middle.
        var inside = Label(ui, "One 9-slice sprite, any size", 24f, wideCentre - new Vector2(0, 4), new Vector2(wideSize.X - 40, 40), bold: true);
        inside.Color = Ink;
    }

    /// <summary>
    /// Stacks the samples from the top: two 76-pixel boxes, which leave room for a sample line to
    /// wrap, then one styled line, the field and its caption.
    /// </summary>
    private static void BuildText(Transform ui, Rect area)
    {
        var english = Label(ui, EnglishSample, 28f, new Vector2(area.Center.X, area.Min.Y + 38), new Vector2(area.Width, 76));
        english.Color = Ink;
        var spanish = Label(ui, SpanishSample, 28f, new Vector2(area.Center.X, area.Min.Y + 122), new Vector2(area.Width, 76));
        spanish.Color = Color.FromHex("#2f5d8a");
        var styled = Label(ui, "Bold · outlined · ÁÉÍÓÚ", 30f, new Vector2(area.Center.X, area.Min.Y + 190), new Vector2(area.Width, 40), bold: true);
        styled.Color = Cream;
        styled.OutlineColor = Accent;
        styled.OutlineWidth = 3f;

        var fieldSize = new Vector2(area.Width, 72);
        var field = At(UiFactory.CreateInputField(ui, Pill("gallery-field"), "Type a horse's name…", fieldSize, "Name Field"),
            new Vector2(area.Center.X, area.Min.Y + 268), fieldSize);
        field.GetComponent<Image>()!.Color = Color.White;
        field.TextComponent!.FontSize = 30f;
        // The placeholder need not be a text element, so its size is matched to the typed text
        // only when it is one.
        if (field.Placeholder is UiText hint) hint.FontSize = 30f;
        field.CharacterLimit = 24;
        Caption(ui, "InputField · click and type", new Vector2(area.Center.X, area.Max.Y - 12), area.Width);
    }
}
