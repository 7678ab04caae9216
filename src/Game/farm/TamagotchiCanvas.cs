using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The horse screen over a finished shelter: the editable name, five need bars, petting, the light,
/// the store and the storehouse. Closing it saves the five needs exactly as it shows them.
/// </summary>
public sealed class TamagotchiCanvas : Component
{
    /// <summary>Switches the light and pets the horse.</summary>
    public SO_ShelterChannel? shelterChannel;

    /// <summary>Opens and closes the screen.</summary>
    public SO_TamagotchiChannel? tamagotchiChannel;

    /// <summary>Switches the item slots' taps.</summary>
    public SO_TamagotchiItemChannel? tamagotchiItemChannel;

    /// <summary>The item cursor, live only while the screen is open.</summary>
    public TamagotchiMouse? tamagoMouse;

    /// <summary>Closes the screen.</summary>
    public Button? closeButton;

    /// <summary>The horse's name, editable.</summary>
    public InputField? horseNameTMPro;

    /// <summary>One bar per need.</summary>
    public TamagotchiValueDisplay[] tamagotchiValuesDisplays = [];

    /// <summary>The storehouse panel with the player's items.</summary>
    public TamagotchiElementUI? storeHouseUI;

    /// <summary>The item store panel.</summary>
    public TamagotchiStore? tamagotchiStore;

    /// <summary>The pet button's object.</summary>
    public GameObject? petButton;

    /// <summary>The light switch's object.</summary>
    public GameObject? toogleLightButton;

    /// <summary>The store button's object.</summary>
    public GameObject? storeButton;

    /// <summary>The screen's canvas group.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The horse shown, kept after closing so losing focus can still save it.</summary>
    public TamagotchiData? currentTamagotchiData;

    /// <summary>The shown horse's shelter index.</summary>
    public int currentWorldIndex;

    /// <summary>Starts closed: invisible and inert.</summary>
    protected override void OnStart()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup is null) return;
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }

    /// <summary>Listens to the close button, the name field and the channel.</summary>
    protected override void OnEnable()
    {
        closeButton?.OnClick.AddListener(DisableTamagotchi);
        horseNameTMPro?.OnEndEdit.AddListener(AddHorseName);
        if (tamagotchiChannel is null) return;
        tamagotchiChannel.OnTamagotchiEnabled += OnTamagotchiEnabled;
        tamagotchiChannel.OnTamagotchiDisabled += OnTamagotchiDisabled;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        closeButton?.OnClick.RemoveListener(DisableTamagotchi);
        horseNameTMPro?.OnEndEdit.RemoveListener(AddHorseName);
        if (tamagotchiChannel is null) return;
        tamagotchiChannel.OnTamagotchiEnabled -= OnTamagotchiEnabled;
        tamagotchiChannel.OnTamagotchiDisabled -= OnTamagotchiDisabled;
    }

    /// <summary>Leaving the app saves the needs of the horse last shown.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) currentTamagotchiData?.SaveDataToPlayerPrefs();
    }

    /// <summary>Opens the screen for a horse.</summary>
    public void OnTamagotchiEnabled(TamagotchiData tamagotchiData, int worldIndex)
    {
        tamagoMouse?.GameObject.SetActive(true);
        currentWorldIndex = worldIndex;
        currentTamagotchiData = tamagotchiData;
        if (horseNameTMPro is not null) horseNameTMPro.Text = tamagotchiData.horseName;
        if (canvasGroup is not null)
        {
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
            Tweens.Kill(canvasGroup);
            canvasGroup.TweenAlpha(1f, tamagotchiChannel?.transitionDuration ?? 0f);
        }
        tamagotchiData.LoadDataFromPlayerPrefs();
        LoadTamagotchiValues(tamagotchiData);
        toogleLightButton?.SetActive(true);
        storeButton?.SetActive(true);
        bool lightOn = SaveGameManager.Instance?.GetTamagotchiToggleLight(currentWorldIndex) ?? true;
        storeHouseUI?.SetAlpha(lightOn ? 1f : 0f);
        if (storeHouseUI?.canvasGroup is { } storeHouseGroup)
        {
            storeHouseGroup.Interactable = lightOn;
            storeHouseGroup.BlocksRaycasts = lightOn;
        }
        petButton?.SetActive(lightOn);
        tamagotchiItemChannel?.InvokeChangeEnableItem(true);
        tamagotchiStore?.Hide();
    }

    /// <summary>Closes the screen and saves the horse's needs.</summary>
    public void OnTamagotchiDisabled(int worldIndex)
    {
        tamagoMouse?.GameObject.SetActive(false);
        if (canvasGroup is not null)
        {
            canvasGroup.Interactable = false;
            canvasGroup.BlocksRaycasts = false;
            Tweens.Kill(canvasGroup);
            canvasGroup.TweenAlpha(0f, tamagotchiChannel?.transitionDuration ?? 0f);
        }
        currentTamagotchiData?.SaveDataToPlayerPrefs();
    }

    /// <summary>Closes the screen (the close button).</summary>
    public void DisableTamagotchi() => tamagotchiChannel?.InvokeTamagotchiDisabled(currentWorldIndex);

    /// <summary>Shows a horse's needs on the bars, each falling from full.</summary>
    public void LoadTamagotchiValues(TamagotchiData tamagotchiData)
    {
        foreach (var display in tamagotchiValuesDisplays)
            display.InitValue(tamagotchiData.tamagotchValues.GetValueOrDefault(display.tamagotchiValueID));
    }

    /// <summary>Moves the bar of one need.</summary>
    public void UpdateValue(E_TamagotchiValuesID valueID, float amount) =>
        Array.Find(tamagotchiValuesDisplays, d => d.tamagotchiValueID == valueID)?.SetValue(amount);

    /// <summary>Renames the shown horse.</summary>
    public void AddHorseName(string horseName)
    {
        Log.Info("cambiando");
        if (currentTamagotchiData is null) return;
        currentTamagotchiData.HorseName = horseName;
        if (horseNameTMPro is not null && horseNameTMPro.Text != currentTamagotchiData.horseName) horseNameTMPro.Text = currentTamagotchiData.horseName;
    }

    /// <summary>Pets the horse: it shows its love and its love rises.</summary>
    public void OnPetButtonClick(float valueAmount)
    {
        shelterChannel?.InvokeOnPetLove(currentWorldIndex);
        if (currentTamagotchiData is null) return;
        currentTamagotchiData.SetValue(E_TamagotchiValuesID.love, valueAmount, out float result);
        UpdateValue(E_TamagotchiValuesID.love, result);
    }

    /// <summary>Switches the light: in the dark the horse sleeps, the storehouse hides and petting waits.</summary>
    public void OnToggleLightButtonClick()
    {
        bool wasOn = SaveGameManager.Instance?.GetTamagotchiToggleLight(currentWorldIndex) ?? true;
        petButton?.SetActive(!wasOn);
        if (wasOn) storeHouseUI?.HideElement(TamagotchiElementUI.nullInitialAlpha);
        else storeHouseUI?.ShowElement(TamagotchiElementUI.nullInitialAlpha);
        shelterChannel?.InvokeOnToggleLight(currentWorldIndex);
    }
}
