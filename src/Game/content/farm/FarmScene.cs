using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the farm scene: the scrolling row of seven shelters over the farm's backdrop, the farm's
/// own controls, the horse screen with its storehouse and item store, and the developer panel.
/// </summary>
public static partial class FarmScene
{
    /// <summary>The farm's build index.</summary>
    public const int BuildIndex = 3;

    /// <summary>The farm's scene name.</summary>
    public const string Name = "SC_Farm";

    /// <summary>The music the farm plays.</summary>
    public const string MusicClipName = "music_farm";

    /// <summary>Side of one shelter's card.</summary>
    public const float CardSize = 760f;

    /// <summary>Space between two cards of the row.</summary>
    public const float CardSpacing = 70f;

    /// <summary>How many shelters the row holds: one per world and the one never offered.</summary>
    public const int ShelterCount = SaveGameManager.PLAYABLE_WORLDS + 1;

    /// <summary>Creates the scene's objects in the runtime that loads it.</summary>
    public static void Build(Runtime runtime)
    {
        var audio = GameAudioRig.Ensure(runtime);
        audio.AddSceneMusic(MusicClipName);
        var channels = new FarmChannels();

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#bfe8f7");
        var backdrop = new GameObject("Backdrop");
        var backdropRenderer = backdrop.AddComponent<SpriteRenderer>();
        backdropRenderer.Sprite = Sprites.Load("art/scenery/farm/backdrop.svg");
        backdropRenderer.SortingLayerName = "Background";
        backdrop.AddComponent<CoverView>();

        var farmCanvas = UiFactory.CreateCanvas("FarmCanvas");
        var row = BuildRow(farmCanvas.Transform, channels, audio);
        BuildFarmControls(runtime, channels, row);
        BuildHorseScreen(channels, audio);
        CheatPanel.Build(runtime, audio);
    }

    private static SheltersController BuildRow(Transform canvas, FarmChannels channels, GameAudioRig audio)
    {
        var scroll = UiFactory.CreateScrollView(canvas, Vector2.Zero, Vector2.Zero, horizontal: true, vertical: false, Color.Clear, "Shelters");
        scroll.GameObject.RectTransform!.Stretch(0, 40, 0, 200);
        scroll.MovementType = ScrollMovementType.Elastic;
        var content = scroll.Content!;
        // Padding of half a view on each side lets the first and last card come to the middle.
        float side = 1920f / 2f - CardSize / 2f;
        float width = ShelterCount * CardSize + (ShelterCount - 1) * CardSpacing + 2 * side;
        content.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, CardSize), new Vector2(0f, 0.5f));
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CardSpacing;
        layout.Padding = new UiPadding(side, side, 0, 0);
        layout.ChildAlignment = TextAnchor.MiddleLeft;

        var designs = HorseRig.DesignFolders();
        for (int i = 0; i < ShelterCount; i++)
            BuildShelter(content, i, designs.Count > 0 ? designs[i % designs.Count] : null, channels, audio);

        var row = scroll.GameObject.AddComponent<SheltersController>();
        row.scrollRect = scroll;
        row.layoutGroup = layout;
        row.travelingTime = 7f;
        row.animationCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 0.05f), new Keyframe(0.85f, 0.95f), new Keyframe(1f, 1f));
        row.tamagotchiChannel = channels.Tamagotchi;
        content.GameObject.AddComponent<SheltersTimeController>();
        return row;
    }

    private static void BuildFarmControls(Runtime runtime, FarmChannels channels, SheltersController row)
    {
        var canvas = UiFactory.CreateCanvas("FarmControls", sortingOrder: 5);
        canvas.GameObject.AddComponent<CanvasGroup>();
        var controller = canvas.GameObject.AddComponent<WareHouseController>();
        controller.tamagotchiChannel = channels.Tamagotchi;
        var topBar = TopBar.Build(runtime, canvas.Transform, showHome: true, showFarm: false, channels.BuildButton, channels.Tamagotchi);
        TutorialSteps.BlockHome(topBar);
        TutorialSteps.BuildFarm(runtime, row.GetComponentsInChildren<Shelter>().First(s => s.worldIndex == 0));

        var area = GameObject.CreateUI("HintArea", canvas.Transform);
        area.RectTransform!.Stretch();
        var hand = FarmArt.Picture(area.Transform, Sprites.Load("art/icons/hand.svg"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170), "HintHand");
        var hint = area.AddComponent<FarmHintHand>();
        hint.hand = hand;
        hint.viewport = row.scrollRect!.Viewport;
        hint.shelters = row.GetComponentsInChildren<Shelter>();
        hint.row = row;
    }
}
