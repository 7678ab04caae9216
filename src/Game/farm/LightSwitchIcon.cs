using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The light switch's picture: a bulb while the shown horse's light is on, a moon while it is off.</summary>
public sealed class LightSwitchIcon : Component
{
    /// <summary>The switch's picture.</summary>
    public Image? image;

    /// <summary>Shown while the light is on.</summary>
    public Sprite? lightOnSprite;

    /// <summary>Shown while the light is off.</summary>
    public Sprite? lightOffSprite;

    /// <summary>Opens the horse screen.</summary>
    public SO_TamagotchiChannel? tamagotchiChannel;

    /// <summary>Switches the light; this listens after the shelters, so it sees the new state.</summary>
    public SO_ShelterChannel? shelterChannel;

    private int worldIndex;

    /// <summary>Listens to the channels.</summary>
    protected override void OnEnable()
    {
        if (tamagotchiChannel is not null) tamagotchiChannel.OnTamagotchiEnabled += OnTamagotchiEnabled;
        if (shelterChannel is not null) shelterChannel.ToggleLightAction += OnToggleLight;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (tamagotchiChannel is not null) tamagotchiChannel.OnTamagotchiEnabled -= OnTamagotchiEnabled;
        if (shelterChannel is not null) shelterChannel.ToggleLightAction -= OnToggleLight;
    }

    private void OnTamagotchiEnabled(TamagotchiData data, int index)
    {
        worldIndex = index;
        Show();
    }

    private void OnToggleLight(int index)
    {
        if (index == worldIndex) Show();
    }

    private void Show()
    {
        if (image is null) return;
        bool on = SaveGameManager.Instance?.GetTamagotchiToggleLight(worldIndex) ?? true;
        image.Sprite = on ? lightOnSprite : lightOffSprite;
    }
}
