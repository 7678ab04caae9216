using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The title's play button: it selects the first regular level the child has not played yet (the
/// first level again once all are played) and opens the level scene.
/// </summary>
public sealed class TitlePlayButton : Component
{
    /// <summary>The button that starts playing.</summary>
    public Button? button;

    /// <summary>Build index of the level scene.</summary>
    public int levelSceneIndex = GameScenes.Level;

    /// <summary>How much bigger the button swells while it waits, to catch a child's eye.</summary>
    public float pulseScale = 1.08f;

    /// <summary>Seconds of one swell.</summary>
    public float pulseSeconds = 0.8f;

    /// <summary>Listens to the button.</summary>
    protected override void OnEnable() => button?.OnClick.AddListener(Play);

    /// <summary>Starts the gentle pulse.</summary>
    protected override void OnStart() =>
        button?.Transform.TweenScale(pulseScale, pulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(Play);

    /// <summary>The level the button opens: the first regular level not played yet, else the first.</summary>
    public static E_Level_ID NextLevel()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return E_Level_ID.Level1;
        for (int id = 0; id < LevelCatalog.RegularLevels; id++)
        {
            if (!save.IsLevelChecked(id)) return (E_Level_ID)id;
        }
        return E_Level_ID.Level1;
    }

    /// <summary>Selects the next level and opens the level scene.</summary>
    public void Play()
    {
        LevelAssets.Of(GameObject.Runtime).SelectLevel(NextLevel());
        GameObject.Runtime.Scenes.LoadScene(levelSceneIndex);
    }
}
