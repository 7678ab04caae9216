/*
 * Builds the object tree of a dress-up minigame and wires its components together; what happens
 * during play is left to those components. The function inside Template sets the physics layer
 * rule, puts trigger slots on the horse, and creates the cursor before the canvas, because the
 * decorator and the end button both need it. Tray, column, category buttons, end button and hint
 * hand then go onto one canvas in drawing order, later ones on top. HorseDecoratorController and
 * MouseDecorator are the shared links: the decorator goes to the category buttons, the end button
 * and the hint, the cursor to the decorator, the end button and the hint.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The decoration minigame: a column of six category buttons and a fold-out tray of item buttons
/// slide in from the left; a press on an item puts its miniature on the finger, and touching the
/// level horse's slot of that category dresses the horse. The slots ride on the horse's bones. After
/// the first item the end button appears in the bottom-right corner.
/// </summary>
public static class DecorationMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Decoration";

    /// <summary>The physics layer of the slots and the cursor, which touch only each other.</summary>
    public const int PhysicsLayer = 8;

    /// <summary>The physics layer's name.</summary>
    public const string PhysicsLayerName = "HorseDecoration";

    /// <summary>How many item buttons the tray holds.</summary>
    public const int ItemButtons = 4;

    /// <summary>The categories' buttons, top to bottom, with the line each speaks.</summary>
    public static readonly IReadOnlyList<(HorseItemsType Type, EVoiceID Voice)> Categories =
    [
        (HorseItemsType.saddles, EVoiceID.L7M5),
        (HorseItemsType.hairFlowers, EVoiceID.L7M6),
        (HorseItemsType.headStalls, EVoiceID.L7M7),
        (HorseItemsType.socks, EVoiceID.L7M8),
        (HorseItemsType.shawls, EVoiceID.L7M9),
        (HorseItemsType.collars, EVoiceID.L7M10),
    ];

    private const float ColumnX = 100f;
    // Below the level's progress badges in the top-left corner.
    private const float ColumnY = -50f;
    private const float TrayX = 300f;
    private const float CategoryButton = 128f;
    /// <summary>
    /// Centre-to-centre distance. A button is 128 * 1.05 = 134.4 high, so 142 leaves a gap of 7.6,
    /// and six buttons take 5 * 142 + 134.4 = 844.4 of the column's 900. Check both sums when
    /// changing a size or adding a category.
    /// </summary>
    private const float CategoryStep = 142f;
    private const float ItemButton = 164f;
    /// <summary>
    /// An item button is 164 * 1.05 = 172.2 high, so neighbours are 9.8 apart, and four of them
    /// take 3 * 182 + 172.2 = 718.2 of the tray's 760. A fifth would not fit at this step.
    /// </summary>
    private const float ItemStep = 182f;
    private const float CursorScale = 0.55f;
    private const float CursorRadius = 0.3f;

    /// <summary>The minigame's template; the slots go onto the level's horse when there is one.</summary>
    public static ObjectTemplate Template() => new(Name, parent =>
    {
        var root = new GameObject(Name, parent);
        var runtime = root.Runtime;
        KeepLayerApart();
        var catalog = HorseItemsCatalog.Of(runtime);
        var audio = GameAudioRig.Ensure(runtime);

        AddSlots(root, catalog);
        var cursor = Cursor(root.Transform, audio);

        var canvasObject = GameObject.CreateUI("DecorationCanvas", root.Transform);
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.SortingOrder = 2;

        // The tray comes first so it slides out from behind the column.
        var tray = UiFactory.CreateImage(canvasObject.Transform, Sprites.Load("art/accessories/ui/tray.svg"), new Vector2(200, 760), "FoldoutItemsPanel");
        tray.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(TrayX, ColumnY), new Vector2(200, 760));
        for (int i = 0; i < ItemButtons; i++) ItemButtonOn(tray.Transform, i, audio);

        // Created before the category buttons because each of them is handed this decorator. The
        // fold-out panel and the parent of the item buttons are the same tray object here.
        var decorator = canvasObject.AddComponent<HorseDecoratorController>();
        decorator.foldoutItemsPanel = tray.Transform;
        decorator.itemButtonsPanel = tray.Transform;
        decorator.mouseDecorator = cursor;
        decorator.outScreenOffset = 4f;
        decorator.appearSpeed = 2f;
        decorator.hideSpeed = 3f;

        var column = UiFactory.CreateImage(canvasObject.Transform, Sprites.Load("art/accessories/ui/column.svg"), new Vector2(160, 900), "CategoryColumn");
        column.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(ColumnX, ColumnY), new Vector2(160, 900));
        var categoryButtons = new List<RectTransform>();
        for (int i = 0; i < Categories.Count; i++)
        {
            var (type, voice) = Categories[i];
            // A category the catalogue has no items for gets no button.
            if (catalog.Category(type).horseItems.Length == 0) continue;
            // The position comes from the index in Categories, not from the number of buttons made
            // so far, so a skipped category leaves its place in the column empty. The list then
            // holds fewer entries than Categories, and its indices no longer match.
            categoryButtons.Add(CategoryButtonOn(canvasObject.Transform, i, type, voice, catalog, decorator, audio));
        }

        var ui = canvasObject.AddComponent<UIController>();
        ui.background = column.RectTransform;
        ui.outScreenOffset = 4f;
        ui.appearSpeed = 3f;
        ui.hideSpeed = 1f;

        var minigame = root.AddComponent<UIMinigameController>();
        minigame.uiController = ui;
        minigame.miniGameChannel = LevelAssets.Of(runtime).MinigameChannel;
        minigame.voiceChannel = audio.VoiceChannel;
        minigame.voiceID = EVoiceID.L7M4;

        var end = EndButton(canvasObject.Transform, decorator, cursor, minigame, audio);
        // The cursor learns of the end button only when there is something to put on. In the other
        // case that reference stays unset and the button is shown as part of the column instead.
        if (categoryButtons.Count > 0) cursor.endGameButton = end.Transform;
        else
        {
            // With nothing to put on, the end button waits in the column so the level can still go on.
            Log.Warning("The decoration minigame has no accessories to offer; it shows only its end button.");
            // Only the anchor and position change, from the bottom-right corner to the middle of
            // the column; the button keeps its 200 by 210 size.
            end.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(ColumnX, ColumnY), end.RectTransform.Size);
            categoryButtons.Add(end.RectTransform);
        }
        // ToArray takes a copy, so this has to come after the fallback above has added the end
        // button; later additions to the list would not reach the controller.
        ui.panelButtons = categoryButtons.ToArray();

        var hint = canvasObject.AddComponent<DecorationHint>();
        hint.hand = HintHand(canvasObject.Transform);
        hint.column = ui;
        // Index 0 exists in both cases, since the list holds at least one category button or else
        // the end button. In the latter case the hint's category button and end button are the
        // same rectangle.
        hint.categoryButton = categoryButtons[0];
        hint.decorator = decorator;
        hint.mouseDecorator = cursor;
        hint.endButton = end.RectTransform;
        return root;
    });

    // The slots and the cursor trigger only each other, so the care games' tools never touch them.
    private static void KeepLayerApart()
    {
        PhysicsSettings.SetLayerName(PhysicsLayer, PhysicsLayerName);
        // Walks all 32 layers and allows the pair only where layer equals 8, so 8 with 8 is on and
        // the other 31 pairs are off. The setting is static rather than tied to this minigame, and
        // building it again writes the same values.
        for (int layer = 0; layer < 32; layer++) PhysicsSettings.SetLayerCollision(PhysicsLayer, layer, layer == PhysicsLayer);
    }

    private static void AddSlots(GameObject root, HorseItemsCatalog catalog)
    {
        // Gives null both when no object carries the tag and when the tagged object has no
        // SkeletonRenderer; either way the slots are still built, under the minigame's root.
        var horse = root.Runtime.FindWithTag(LevelController.AnimatorTag)?.GetComponent<SkeletonRenderer>();
        if (horse is null) Log.Warning("The decoration minigame found no level horse; its slots stay beside it.");
        var holder = horse?.Transform ?? root.Transform;
        foreach (var slot in catalog.Slots)
        {
            var go = new GameObject($"{slot.Category}Slot", holder) { Layer = PhysicsLayer };
            // The touch box follows the slot's anchor bone, while each picture below gets its own
            // follower and bone, so one slot can dress parts of the horse that move separately.
            go.AddComponent<BoneFollower>().boneName = slot.AnchorBone;
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Offset = slot.TouchCenter;
            box.Size = slot.TouchSize;
            foreach (var picture in slot.Renderers)
            {
                var part = new GameObject(picture.Name, go.Transform);
                part.AddComponent<BoneFollower>().boneName = picture.Bone;
                // The renderer gets a layer and an order but no sprite, so the slot starts out
                // showing nothing.
                var renderer = part.AddComponent<SpriteRenderer>();
                renderer.SortingLayerName = GameSortingLayers.HorseDecoration;
                renderer.SortingOrder = picture.Order;
            }
            // The component is told only its category, not the renderers, and is added once the
            // touch box and the picture children exist.
            go.AddComponent<HorseItem>().itemType = slot.Category;
        }
    }

    private static MouseDecorator Cursor(Transform parent, GameAudioRig audio)
    {
        var go = new GameObject("MouseDecorator", parent) { Layer = PhysicsLayer };
        go.Transform.LocalScale = new Vector2(CursorScale, CursorScale);
        go.AddComponent<SpriteRenderer>().SortingLayerName = GameSortingLayers.Cursor;
        var touch = go.AddComponent<CircleCollider2D>();
        touch.IsTrigger = true;
        // The collider's radius is scaled along with the object, so dividing first keeps the touch
        // size fixed: 0.3 / 0.55 is about 0.545, and 0.545 * 0.55 gives 0.3 again. CursorScale can
        // thus change the picture's size without changing the reach.
        touch.Radius = CursorRadius / CursorScale;
        var sound = go.AddComponent<SimpleAudioClipLauncher>();
        sound.audioClip = audio.Data.Clip("sparkle");
        sound._audioChannel = audio.SfxChannel;
        sound._audioConfiguration = audio.Data.Configuration(CareMinigameKit.SoundConfigurationName);
        // Added last, after the renderer, trigger and sound launcher on the same object, none of
        // which is passed to it here.
        return go.AddComponent<MouseDecorator>();
    }

    private static void ItemButtonOn(Transform tray, int index, GameAudioRig audio)
    {
        var button = UiFactory.CreateButton(tray, Sprites.Load("art/ui/button_round.svg"), null, new Vector2(ItemButton, ItemButton * 1.05f), name: $"ItemButton{index}");
        // Centres the stack on the tray: with four buttons top is 3 * 182 / 2 = 273, and with the
        // shift of 8 the buttons sit at 281, 99, -83 and -265, index 0 uppermost.
        float top = (ItemButtons - 1) * ItemStep / 2f;
        button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, top - index * ItemStep + 8f), new Vector2(ItemButton, ItemButton * 1.05f));
        var picture = UiFactory.CreateImage(button.Transform, null, new Vector2(ItemButton * 0.78f, ItemButton * 0.78f), "Miniature");
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(ItemButton * 0.78f, ItemButton * 0.78f));
        picture.PreserveAspect = true;
        // The picture covers much of the button, so it must not catch presses meant for the button
        // beneath it.
        picture.RaycastTarget = false;
        audio.AddButtonClick(button);
        // The miniature was created without a sprite; the button component receives the image to
        // fill, and no item is chosen here.
        button.GameObject.AddComponent<HorseItemButton>().miniatureImage = picture;
    }

    private static RectTransform CategoryButtonOn(Transform canvas, int index, HorseItemsType type, EVoiceID voice,
        HorseItemsCatalog catalog, HorseDecoratorController decorator, GameAudioRig audio)
    {
        var size = new Vector2(CategoryButton, CategoryButton * 1.05f);
        var button = UiFactory.CreateButton(canvas, Sprites.Load("art/ui/button_round.svg"), null, size, name: $"{type}Button");
        // Top is 5 * 142 / 2 = 355, so with ColumnY and the shift of 6 the first button sits at
        // 311 and the sixth at -399. It counts Categories, not the buttons made, which keeps
        // positions fixed when a category is skipped.
        float top = (Categories.Count - 1) * CategoryStep / 2f;
        button.GameObject.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(ColumnX, ColumnY + top - index * CategoryStep + 6f), size);
        var icon = UiFactory.CreateImage(button.Transform, catalog.Icon(type), new Vector2(CategoryButton * 0.74f, CategoryButton * 0.74f), "Icon");
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(CategoryButton * 0.74f, CategoryButton * 0.74f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        audio.AddButtonClick(button);
        var category = button.GameObject.AddComponent<HorseCategoryButton>();
        category.decorator = decorator;
        // The caller has already skipped categories without items, so this one holds at least one.
        category.horseItems = catalog.Category(type);
        category.voiceChannel = audio.VoiceChannel;
        category.voiceID = voice;
        button.OnClick.AddListener(category.OnClick);
        return button.GameObject.RectTransform!;
    }

    // Drawn last, so it taps over the buttons; its pivot is the fingertip.
    private static RectTransform HintHand(Transform canvas)
    {
        var hand = UiFactory.CreateImage(canvas, Sprites.Load("art/icons/hand.svg"), new Vector2(150, 150), "HintHand");
        hand.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), new Vector2(0.495f, 0.948f));
        // The hand lies over the buttons it points at and would otherwise take the presses meant
        // for them.
        hand.RaycastTarget = false;
        return hand.RectTransform;
    }

    private static GameObject EndButton(Transform canvas, HorseDecoratorController decorator, MouseDecorator cursor,
        UIMinigameController minigame, GameAudioRig audio)
    {
        var size = new Vector2(200, 210);
        var button = UiFactory.CreateButton(canvas, Sprites.Load("art/ui/button_round.svg"), null, size, name: "EndButton");
        // Anchored to the bottom-right corner, so the negative x and positive y move the button
        // inwards, whatever the canvas size.
        button.GameObject.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(-150f, 150f), size);
        var icon = UiFactory.CreateImage(button.Transform, Sprites.Load("art/icons/check.svg"), new Vector2(130, 130), "Icon");
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(130, 130));
        icon.RaycastTarget = false;
        audio.AddButtonClick(button);
        // The handler gets the decorator, the cursor and the minigame, since a press concerns all
        // three. Nothing here hides the button.
        var end = button.GameObject.AddComponent<DecorationEndButton>();
        end.decorator = decorator;
        end.mouseDecorator = cursor;
        end.minigame = minigame;
        button.OnClick.AddListener(end.OnClick);
        return button.GameObject;
    }
}
