using System.Collections;
using System.Globalization;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The strip at the top of a screen: the coin balance, the sound switch, the home button and the way to the farm.</summary>
public sealed class TopBarController : Component
{
    /// <summary>The click sound's settings.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The channel the click sound goes out on.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>Carries the master volume, 1 or 0.</summary>
    public SO_FloatEventChannel? audioMasterChannel;

    /// <summary>The sound switch's pictures: on, then off.</summary>
    public Sprite?[] audioImgs = new Sprite?[2];

    /// <summary>The sound switch's picture.</summary>
    public Image? btnAudioImg;

    /// <summary>A button click.</summary>
    public AudioClip? buttonAudioClip;

    /// <summary>The button that leads to the farm; optional.</summary>
    public GameObject? wareHouseButton;

    /// <summary>The balance.</summary>
    public UiText? coinsText;

    /// <summary>Raised when a shelter is built or gets its horse; optional.</summary>
    public SO_BuildButtonChannel? buildButtonChannel;

    /// <summary>Raised when a horse screen opens or closes; optional.</summary>
    public SO_TamagotchiChannel? tamagotchiChannel;

    /// <summary>The sound switch.</summary>
    public Button? audioButton;

    /// <summary>The home button.</summary>
    public Button? homeButton;

    /// <summary>The scene the home button opens.</summary>
    public string homeSceneName = "SC_MainMenu";

    /// <summary>Refreshes the balance whenever a shelter changes or a horse screen closes.</summary>
    protected override void OnEnable()
    {
        if (buildButtonChannel is not null) buildButtonChannel.BuildButtonAction += UpdateCoinsValue;
        if (tamagotchiChannel is not null) tamagotchiChannel.OnTamagotchiDisabled += OnTamagotchiDisabled;
        audioButton?.OnClick.AddListener(OnClickAudio);
        homeButton?.OnClick.AddListener(OnClickHome);
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (buildButtonChannel is not null) buildButtonChannel.BuildButtonAction -= UpdateCoinsValue;
        if (tamagotchiChannel is not null) tamagotchiChannel.OnTamagotchiDisabled -= OnTamagotchiDisabled;
        audioButton?.OnClick.RemoveListener(OnClickAudio);
        homeButton?.OnClick.RemoveListener(OnClickHome);
    }

    /// <summary>Shows the saved state after the first frame.</summary>
    protected override void OnStart() => StartRoutine(StartRoutine());

    /// <summary>Shows the saved coin amount.</summary>
    public void UpdateCoinsValue()
    {
        if (coinsText is not null) coinsText.Text = (SaveGameManager.Instance?.GetWarehouseCoinsAmount() ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A horse screen closed: coins may have been spent.</summary>
    public void OnTamagotchiDisabled(int worldIndex) => UpdateCoinsValue();

    /// <summary>The farm button shows once the first mini event is done.</summary>
    public void EvaluateWareHouseButton() => wareHouseButton?.SetActive(SaveGameManager.Instance?.GetFirstTimeMiniEventDone() ?? false);

    /// <summary>Shows the sound switch's on or off picture.</summary>
    public void SetAudioImg(bool audioenabled)
    {
        if (btnAudioImg is not null) btnAudioImg.Sprite = audioImgs[audioenabled ? 0 : 1];
    }

    /// <summary>The sound switch: flips and saves the sound setting and sets the master volume.</summary>
    public void OnClickAudio()
    {
        PlayClick();
        var save = SaveGameManager.Instance;
        if (save is null) return;
        save.audioEnabled = !save.audioEnabled;
        save.SaveAudioEnabled();
        SetAudioImg(save.audioEnabled);
        if (audioMasterChannel?.OnEventRaised is not null) audioMasterChannel.RaiseEvent(save.audioEnabled ? 1f : 0f);
    }

    /// <summary>The home button: back to the map.</summary>
    public void OnClickHome()
    {
        PlayClick();
        GameObject.Runtime.Scenes.LoadScene(homeSceneName);
    }

    private void PlayClick() => _audioChannel?.RaisePlayEvent(buttonAudioClip, _audioConfiguration, false, Vector3.Zero);

    private IEnumerator StartRoutine()
    {
        yield return Wait.EndOfFrame;
        SetAudioImg(SaveGameManager.Instance?.audioEnabled ?? true);
        UpdateCoinsValue();
        if (wareHouseButton is { ActiveInHierarchy: true }) EvaluateWareHouseButton();
    }
}
