using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One level's round button on the map: locked, open or played, with the selected level ringed.
/// Tapping an open level selects it and opens the pre-level popup; a locked one opens the locked popup.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>The level of this button.</summary>
    public SO_LevelMinigamesData? levelData;

    /// <summary>The number shown while locked.</summary>
    public UiText? lockedText;

    /// <summary>The number shown while open.</summary>
    public UiText? unlockedText;

    /// <summary>Shown for a played level.</summary>
    public Image? imgCheck;

    /// <summary>Shown while locked.</summary>
    public Image? imgLock;

    /// <summary>The ring round the selected level.</summary>
    public Image? imgSelected;

    /// <summary>The button's face.</summary>
    public Image? face;

    /// <summary>The face of an open level.</summary>
    public Sprite? unlockedSprite;

    /// <summary>The face of a locked level.</summary>
    public Sprite? lockedSprite;

    /// <summary>The shared selected-level asset.</summary>
    public SO_LevelData? selectedLevelChannel;

    /// <summary>The button itself.</summary>
    public Button? button;

    /// <summary>The click sound.</summary>
    public AudioClip? buttonAudioClip;

    /// <summary>The click sound's settings.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The channel the click sound goes out on.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>Opens the locked popup.</summary>
    public SO_DefaultEventChannel? popUpChannel;

    /// <summary>Opens the pre-level popup.</summary>
    public SO_DefaultEventChannel? preLevelPopUpChannel;

    /// <summary>The level cannot be played yet.</summary>
    public bool isLocked = true;

    /// <summary>Seconds the "Unlocked" pop is delayed, so the buttons pop one after another.</summary>
    public float unlockedDelay;

    /// <summary>The button's level.</summary>
    public SO_LevelMinigamesData? LevelData => levelData;

    /// <summary>The selected-level asset.</summary>
    public SO_LevelData? GetCurrentData() => selectedLevelChannel;

    /// <summary>Listens to the button.</summary>
    protected override void OnEnable() => button?.OnClick.AddListener(OnClickLevelButton);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(OnClickLevelButton);

    /// <summary>Shows the number and the locked, open and played looks from the saved progress.</summary>
    protected override void OnStart()
    {
        if (levelData is null)
        {
            Log.Error($"LevelButton {GameObject.Name}: no level is set; the button stays locked.");
            return;
        }
        string number = levelData.levelID.DisplayNumber();
        if (lockedText is not null) lockedText.Text = number;
        if (unlockedText is not null) unlockedText.Text = number;
        var save = SaveGameManager.Instance;
        int unlocked = save?.GetLevelUnlocked() ?? 0;
        SetLocked(true);
        if (unlocked >= (int)levelData.levelID)
        {
            SetLocked(false);
            PlayUnlockedAnimation();
        }
        if (imgCheck is not null) imgCheck.GameObject.SetActive(save?.IsLevelChecked((int)levelData.levelID) ?? false);
        RefreshSelection();
    }

    /// <summary>Rings the button while its level is the selected one.</summary>
    protected override void OnLateUpdate() => RefreshSelection();

    /// <summary>Plays the click, then opens the locked popup or selects the level and opens the pre-level popup.</summary>
    public void OnClickLevelButton()
    {
        _audioChannel?.RaisePlayEvent(buttonAudioClip, _audioConfiguration, false, Vector3.Zero);
        if (isLocked)
        {
            popUpChannel?.InvokeActionCompleted(0);
            return;
        }
        if (selectedLevelChannel is not null) selectedLevelChannel.currentLevelData = levelData;
        preLevelPopUpChannel?.InvokeActionCompleted(0);
    }

    /// <summary>The "Unlocked" pop: the button grows from small with a little overshoot.</summary>
    public void PlayUnlockedAnimation()
    {
        Transform.LocalScale = new Vector2(0.4f, 0.4f);
        Transform.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(unlockedDelay);
    }

    private void SetLocked(bool locked)
    {
        isLocked = locked;
        lockedText?.GameObject.SetActive(locked);
        unlockedText?.GameObject.SetActive(!locked);
        imgLock?.GameObject.SetActive(locked);
        if (face is not null) face.Sprite = locked ? lockedSprite : unlockedSprite;
        // A locked level still takes taps so the locked popup can open.
        if (button is not null) button.Interactable = true;
    }

    private void RefreshSelection()
    {
        bool selected = levelData is not null && selectedLevelChannel?.currentLevelData == levelData;
        if (imgSelected is not null && imgSelected.GameObject.ActiveSelf != selected) imgSelected.GameObject.SetActive(selected);
    }
}
