using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the start-up scene: the farm backdrop, drifting clouds, the horse, the game's name and its
/// music, the children's pictures when there are several profiles, and the loader that unlocks the
/// levels, pays the weekly reward and moves on to the map.
/// </summary>
public static class TitleScene
{
    /// <summary>The game's name as the title shows it.</summary>
    public const string GameTitle = "Little Stable";

    /// <summary>The music the title plays.</summary>
    public const string MusicClipName = "music_startup";

    /// <summary>The coins every player receives each week.</summary>
    public const int WeeklyCoins = 100;

    /// <summary>Creates the scene's objects in the runtime that loads it.</summary>
    public static void Build(Runtime runtime)
    {
        var audio = GameAudioRig.Ensure(runtime);
        audio.AddSceneMusic(MusicClipName);
        new GameObject(nameof(AnalyticsController)).AddComponent<AnalyticsController>();

        var weekly = new GameObject("WeeklyReward").AddComponent<WeeklyWarehouseReward>();
        weekly.weeklyWarehouseRewardItems = [new RewardedItem { wareHouseData = ItemCatalog.Coin, amount = WeeklyCoins }];

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#bfe8f7");

        var backdrop = new GameObject("Backdrop");
        var backdropRenderer = backdrop.AddComponent<SpriteRenderer>();
        backdropRenderer.Sprite = Sprites.Load("art/title/backdrop.svg");
        backdropRenderer.SortingLayerName = "Background";
        backdrop.AddComponent<CoverView>();

        var cloudSprite = Sprites.Load("art/title/cloud.svg");
        var clouds = new[] { (new Vector2(-6.5f, 3.6f), 0.22f, 1.0f), (new Vector2(1.5f, 4.1f), 0.15f, 0.75f), (new Vector2(6f, 3.2f), 0.27f, 0.9f) };
        foreach (var (position, speed, size) in clouds)
        {
            var cloud = new GameObject("Cloud").At(position);
            cloud.Transform.LocalScale = new Vector2(size, size);
            var renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = cloudSprite;
            renderer.SortingLayerName = "Scenery";
            cloud.AddComponent<TitleCloud>().speed = speed;
        }

        var designs = HorseRig.DesignFolders();
        if (designs.Count > 0) HorseSkeleton.Create(designs[0], new Vector2(0.3f, -4.55f), 1.1f, "LevelIdle");

        var title = new GameObject("Title").At(new Vector2(0, 3.0f));
        var text = title.AddComponent<TextRenderer>();
        text.Text = GameTitle;
        text.FontSize = 1.5f;
        text.Bold = true;
        text.Color = Color.FromHex("#fff8e7");
        text.OutlineColor = GamePalette.Outline;
        text.OutlineWidth = 0.07f;
        text.SortingLayerName = "Foreground";
        title.AddComponent<TitleBob>();

        var loader = new GameObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
        loader._sceneID = MapScene.Name;
        var profiles = ProfileSaves.Of(runtime).Slots;
        if (profiles.Count > 1) loader.profilePicker = ProfileRow(runtime, profiles);
    }

    /// <summary>Side of a child's picture button on the start-up screen.</summary>
    public const float ProfileButtonSize = 260f;

    private static ProfilePicker ProfileRow(Runtime runtime, List<int> slots)
    {
        var canvas = UiFactory.CreateCanvas("ProfileCanvas", sortingOrder: 5);
        var row = GameObject.CreateUI("Profiles", canvas.Transform);
        float gap = 50f;
        float width = slots.Count * ProfileButtonSize + (slots.Count - 1) * gap;
        row.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, ProfileButtonSize * 0.5f + 60), new Vector2(width, ProfileButtonSize));
        var picker = row.AddComponent<ProfilePicker>();
        picker.row = row;
        picker.slots = slots.ToArray();
        var buttons = new Button[slots.Count];
        for (int i = 0; i < slots.Count; i++)
        {
            buttons[i] = UiKit.RoundButton(runtime, row.Transform, ProfileSaves.PicturePath(slots[i]), ProfileButtonSize, new Vector2(0f, 0.5f),
                new Vector2(ProfileButtonSize * 0.5f + i * (ProfileButtonSize + gap), 0), $"Profile_{ProfileSaves.Animals[slots[i]]}");
            // The animal fills most of the button so each child finds their own at a glance.
            var icon = buttons[i].Transform.Find("Icon")?.GameObject.RectTransform;
            if (icon is not null) icon.Size = new Vector2(ProfileButtonSize * 0.82f, ProfileButtonSize * 0.82f);
        }
        picker.buttons = buttons;
        return picker;
    }
}
