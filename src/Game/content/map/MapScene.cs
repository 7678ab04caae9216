/*
 * Assembles the map by creating objects and wiring their fields; the components added here do the
 * running work afterwards. Build loads the layout, lays out one page per world plus the extra one,
 * then adds the scrolling, the overlay, the controllers and the popups, handing each the pieces
 * made before it. Level buttons and mini-event buttons hold no reference to the popups: both sides
 * receive the same PreLevel channel and the same LevelData object. Stops in the layout are
 * measured from the top left of a page, and PagePoint converts them for placement around the page
 * centre.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the world map: six world pages and the extra page side by side in a horizontal scroll
/// view, each world with its winding road, seven round level buttons and its mini-event button; the
/// path icon; the top bar; the level, locked and exit popups; the parent corner behind its gear and
/// the parental gate; the map's music and voice line.
/// </summary>
public static class MapScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SC_MainMenu";

    /// <summary>The map's music.</summary>
    public const string MusicClipName = "music_map";

    /// <summary>Side of a level button, in page pixels.</summary>
    public const float LevelButtonSize = 190f;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Runtime runtime)
    {
        var assets = LevelAssets.Of(runtime);
        var channels = PopupChannels.Of(runtime);
        var audio = GameAudioRig.Ensure(runtime);
        // Load falls back to a plain row when the file is missing or malformed, so the indexing
        // below can count on a full set of stops and one event button for each world.
        var layout = MapArt.Load();
        audio.AddSceneMusic(MusicClipName);

        var map = new GameObject("Map");
        map.AddComponent<FTUECheckOldUsers>();

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#bfe8f7");

        var canvas = UiFactory.CreateCanvas("MapCanvas");
        // Page widths and offsets are worked out from this one reading of the canvas size. The
        // content is seven canvas widths across, which has to match the page count, the worlds
        // plus one.
        var canvasSize = canvas.GameObject.RectTransform!.Size;
        var scroll = UiFactory.CreateScrollView(canvas.Transform, canvasSize, new Vector2(canvasSize.X * 7, canvasSize.Y), horizontal: true, vertical: false, Color.FromHex("#bfe8f7"), "MapScroll");
        scroll.GameObject.RectTransform!.Stretch();
        scroll.Elasticity = 0.15f;
        var content = scroll.Content!;

        var pages = new RectTransform[MapArt.Worlds.Length + 1];
        var wayPoints = new List<Transform>();
        // One slot shorter than the pages, because the extra page has no mini-event button. The
        // same array later goes to both the map controller and the unlock controller, indexed by
        // world.
        var buttons = new MiniEventButton[MapArt.Worlds.Length];
        for (int world = 0; world < pages.Length; world++)
        {
            var page = GameObject.CreateUI(world < MapArt.Worlds.Length ? $"Page_{MapArt.Worlds[world]}" : "Page_extra", content);
            // Pages are placed from the content's top left corner, each one canvas width further
            // right: with a 1920 wide canvas, world 2 starts at x = 3840.
            page.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(world * canvasSize.X, 0), canvasSize, new Vector2(0f, 1f));
            pages[world] = page.RectTransform;
            // Without the mask a covering backdrop would spill onto its neighbours. On a 1440 by
            // 1080 canvas the backdrop is still 1920 wide, so 240 units stick out on each side.
            page.AddComponent<RectMask2D>();
            string backdrop = world < MapArt.Worlds.Length ? $"art/scenery/{MapArt.Worlds[world]}/backdrop.svg" : "art/map/extra_page.svg";
            UiKit.Picture(PageLayer(page.Transform, canvasSize, cover: true), Sprites.Load(backdrop), MapArt.PageSize, Vector2.Zero, "Backdrop");
            var art = PageLayer(page.Transform, canvasSize, cover: false);
            if (world < MapArt.Worlds.Length)
            {
                BuildWorld(runtime, art, world, layout, assets, channels, wayPoints);
                buttons[world] = EventButton(runtime, art, world, layout, assets, channels);
            }
            else
            {
                // Added last, after seven way points for each of the six worlds (0 to 41), so its
                // place in the list matches the 42 in its name.
                wayPoints.Add(WayPoint(art, layout.ExtraStop, "WayPoint42"));
            }
        }

        // The icon is a child of the scrolled content rather than of a page, so it scrolls with
        // the map and is not cut off by any single page's mask.
        var icon = UiKit.Picture(content, Sprites.Load("art/map/nav_icon.svg"), new Vector2(128, 160), Vector2.Zero, "NavIcon", new Vector2(0f, 1f));
        var nav = icon.GameObject.AddComponent<NavIconController>();
        nav.wayPoints = wayPoints.ToArray();
        nav.offsetX = 0;
        nav.offsetY = 0;

        var scroller = scroll.GameObject.AddComponent<ScrollController>();
        scroller.scrollRect = scroll;
        scroller.pages = pages;

        // The overlay hangs from the canvas and not from the scroll content, so the top bar,
        // shortcut and gear stay put while the pages move.
        var overlay = GameObject.CreateUI("Overlay", canvas.Transform);
        overlay.RectTransform!.Stretch();
        TopBar.Build(runtime, overlay.Transform, showHome: false);
        TutorialSteps.BuildMap(runtime, overlay.Transform, scroller, assets);
        var shortcut = UiKit.RoundButton(runtime, overlay.Transform, "art/icons/gift.svg", 170, new Vector2(1f, 0f), new Vector2(-130, 130), "MiniEventNavButton", "art/map/event_button.svg");
        var shortcutNav = shortcut.GameObject.AddComponent<MiniEventNavButton>();
        shortcutNav.particles = Sparkles(shortcut.Transform, 0.9f);

        var controller = map.AddComponent<MapController>();
        controller.miniEventButtons = buttons;
        controller.scrollRect = scroll;
        controller.voiceChannel = audio.VoiceChannel;
        controller.miniEventNavButton = shortcutNav;
        // The shortcut's click is connected only here because it needs the controller, which in
        // turn needs the shortcut's nav component.
        shortcut.OnClick.AddListener(controller.NavigateToMiniEventMap);
        var events = map.AddComponent<MiniEventsController>();
        events.mapController = controller;
        var unlocked = map.AddComponent<UnlockedLevelController>();
        unlocked.popupUnlockLevelChannel = channels.PreLevel;
        unlocked.currentLevelData = assets.LevelData;
        unlocked.miniEventButtons = buttons;

        // The sorting orders stack the canvases: popups at 10, then the parent corner and its gate
        // at 20, above the popups.
        var popups = UiFactory.CreateCanvas("MapPopups", sortingOrder: 10);
        PopupScreens.LevelPopup(runtime, popups.Transform, channels.PreLevel, assets.LevelData, claim: false);
        PopupScreens.Locked(runtime, popups.Transform, channels.Locked);
        PopupScreens.Exit(runtime, popups.Transform, "");

        var parents = UiFactory.CreateCanvas("ParentCornerCanvas", sortingOrder: 20);
        var corner = ParentCornerScreen.Build(runtime, parents.Transform);
        var gate = PopupScreens.Gate(runtime, parents.Transform);
        // The gear sits on the map's overlay but is given the gate and the corner from the other
        // canvas, so both must be built first.
        ParentCornerScreen.Gear(runtime, overlay.Transform, gate, corner);
    }

    // A page's backdrop covers the page whatever the window's shape (the page clips what overflows);
    // its road and buttons fit inside it, so every level stays on screen.
    private static Transform PageLayer(Transform page, Vector2 canvasSize, bool cover)
    {
        // Covering takes the larger ratio and fitting the smaller. On a 2400 by 1080 canvas these
        // are 1.25 and 1: the backdrop grows to 2400 by 1350, while the road and buttons stay at
        // 1920 by 1080, centred. Children of the layer can therefore be placed in page pixels
        // whatever the canvas size.
        float wide = canvasSize.X / MapArt.PageSize.X, tall = canvasSize.Y / MapArt.PageSize.Y;
        float scale = cover ? Math.Max(wide, tall) : Math.Min(wide, tall);
        var layer = GameObject.CreateUI(cover ? "Backdrop" : "Art", page);
        layer.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, MapArt.PageSize);
        layer.Transform.LocalScale = new Vector2(scale, scale);
        return layer.Transform;
    }

    /// <summary>
    /// Adds the road before the buttons, then a button and a way point for each stop. Way points
    /// are appended in level order, so worlds must be built in ascending order for a list index to
    /// equal the level id.
    /// </summary>
    private static void BuildWorld(Runtime runtime, Transform art, int world, MapArt layout, LevelAssets assets, PopupChannels channels, List<Transform> wayPoints)
    {
        string name = MapArt.Worlds[world];
        UiKit.Picture(art, Sprites.Load($"art/map/road_{name}.svg"), MapArt.PageSize, Vector2.Zero, "Road");
        var face = Sprites.Load($"art/map/button_{name}.svg");
        var locked = Sprites.Load("art/map/button_locked.svg");
        for (int i = 0; i < SaveGameManager.LEVELS_PER_MAP; i++)
        {
            // Ids run on across worlds, counting from zero: world 2, stop 3 gives 2 * 7 + 3 = 17.
            int id = world * SaveGameManager.LEVELS_PER_MAP + i;
            var stop = layout.Stops[world][i];
            LevelButton(runtime, art, assets, channels, id, stop, face, locked);
            wayPoints.Add(WayPoint(art, stop, $"WayPoint{id}"));
        }
    }

    private static LevelButton LevelButton(Runtime runtime, Transform art, LevelAssets assets, PopupChannels channels, int id, Vector2 stop, Sprite face, Sprite locked)
    {
        var size = new Vector2(LevelButtonSize, LevelButtonSize * 1.05f);
        var position = PagePoint(stop);
        // The glow is a sibling created ahead of the button, not its child, and at 1.7 times the
        // size it reaches out beyond the button's edge.
        var glow = UiKit.Picture(art, Sprites.Load("art/map/event_glow.svg"), size * 1.7f, position, $"Selected{id}");
        // Object names count from one while ids count from zero, so id 17 is LevelButton18 but
        // Selected17 and WayPoint17.
        var image = UiFactory.CreateImage(art, face, size, $"LevelButton{id + 1}");
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), position, size);
        var button = image.GameObject.AddComponent<Button>();
        GameAudioRig.Ensure(runtime).AddButtonClick(button);
        var level = image.GameObject.AddComponent<LevelButton>();
        // The cast does not check its range, so the enum's values must follow the same
        // world-by-world numbering as the ids.
        level.levelData = assets.Level((E_Level_ID)id);
        level.face = image;
        level.unlockedSprite = face;
        level.lockedSprite = locked;
        level.button = button;
        level.selectedLevelChannel = assets.LevelData;
        level.popUpChannel = channels.Locked;
        level.preLevelPopUpChannel = channels.PreLevel;
        // The delay depends on the place within the world and restarts on each page: id 9 is the
        // third stop of its world, giving 2 * 0.06 = 0.12.
        level.unlockedDelay = (id % SaveGameManager.LEVELS_PER_MAP) * 0.06f;
        level.unlockedText = UiKit.Label(image.Transform, "", 92, new Vector2(180, 130), new Vector2(0, 8), "Number");
        level.lockedText = UiKit.Label(image.Transform, "", 60, new Vector2(180, 80), new Vector2(0, 40), "LockedNumber", Color.FromHex("#eef1f5"));
        level.imgLock = UiKit.Picture(image.Transform, Sprites.Load("art/icons/lock.svg"), new Vector2(80, 80), new Vector2(0, -34), "Lock");
        level.imgCheck = UiKit.Picture(image.Transform, Sprites.Load("art/icons/check.svg"), new Vector2(90, 90), new Vector2(70, 70), "Check");
        level.imgSelected = glow;
        glow.GameObject.SetActive(false);
        return level;
    }

    private static MiniEventButton EventButton(Runtime runtime, Transform art, int world, MapArt layout, LevelAssets assets, PopupChannels channels)
    {
        var position = PagePoint(layout.EventButtons[world]);
        var image = UiFactory.CreateImage(art, Sprites.Load("art/map/event_button.svg"), new Vector2(200, 200), $"MiniEventButton{world}");
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 200));
        var button = image.GameObject.AddComponent<Button>();
        GameAudioRig.Ensure(runtime).AddButtonClick(button);
        var pill = UiKit.Picture(image.Transform, UiKit.Card(), new Vector2(260, 90), new Vector2(0, -135), "Countdown");
        var text = UiKit.Label(pill.Transform, "", 48, new Vector2(250, 80), new Vector2(0, 4), "Time", UiKit.Ink, outlined: false);
        // The hand points at the button from its left.
        var arrow = UiKit.Picture(image.Transform, Sprites.Load("art/icons/hand.svg"), new Vector2(120, 120), new Vector2(-160, 0), "Arrow");
        arrow.Transform.LocalRotation = -90f;
        arrow.Transform.TweenScale(1.15f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var miniEvent = image.GameObject.AddComponent<MiniEventButton>();
        miniEvent.miniEventID = (E_MiniEvent_ID)world;
        // Each world owns two consecutive entries, so world 3 takes 6 and 7. Six worlds need at
        // least twelve entries, in world order; a shorter collection would fail here while the map
        // is being built.
        miniEvent.levelsToPlay = [assets.MiniEventLevels[world * 2], assets.MiniEventLevels[world * 2 + 1]];
        miniEvent.levelData = assets.LevelData;
        miniEvent.popUpChannel = channels.PreLevel;
        miniEvent.timeOutText = text;
        miniEvent.arrowIndicator = arrow.GameObject;
        miniEvent.button = button;
        miniEvent.emphasizedParticles = Sparkles(image.Transform, 1f);
        return miniEvent;
    }

    /// <summary>
    /// The scale changes only the spawn radius and the particle size, not the speed or rate: 0.9
    /// for the shortcut gives a radius of 81 and a size of 36.
    /// </summary>
    private static UiParticles Sparkles(Transform parent, float scale)
    {
        var holder = GameObject.CreateUI("Sparkles", parent);
        holder.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var sparkles = holder.AddComponent<UiParticles>();
        sparkles.sprites = [Sprites.Load("art/fx/sparkle.svg"), Sprites.Load("art/fx/star.svg")];
        sparkles.colors = [Color.FromHex("#fff6b0"), Color.White, Color.FromHex("#ffe066")];
        sparkles.spawnRadius = 90 * scale;
        sparkles.speed = new Vector2(30, 90);
        sparkles.gravity = -20;
        sparkles.size = 40 * scale;
        sparkles.rate = 5;
        return sparkles;
    }

    /// <summary>
    /// Returns a small object with no picture, used only as a position. The lift of 0.9 button
    /// sides is 171 page pixels, and it shrinks or grows with the art layer, keeping the icon's
    /// spot in step with the button.
    /// </summary>
    private static Transform WayPoint(Transform art, Vector2 stop, string name)
    {
        var point = GameObject.CreateUI(name, art);
        // The icon stands just above the level's button.
        point.RectTransform!.Place(new Vector2(0.5f, 0.5f), PagePoint(stop) + new Vector2(0, LevelButtonSize * 0.9f), new Vector2(4, 4));
        return point.Transform;
    }

    /// <summary>
    /// Moves the origin from the top left to the page centre and flips y to point up. The stop
    /// (190, 600) becomes (190 - 960, 540 - 600) = (-770, -60), left of centre and slightly below
    /// it. The result suits only parents that are centred and sized like the page art, as PageLayer
    /// makes them.
    /// </summary>
    private static Vector2 PagePoint(Vector2 pixel) => new(pixel.X - MapArt.PageSize.X / 2, MapArt.PageSize.Y / 2 - pixel.Y);
}
