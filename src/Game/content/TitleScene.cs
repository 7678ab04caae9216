using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the start-up scene: the farm backdrop, drifting clouds, the horse, the game's name and its
/// music, and the loader that unlocks the levels, pays the weekly reward and moves on to the map.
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
    }
}
