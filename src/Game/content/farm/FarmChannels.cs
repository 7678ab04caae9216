namespace LittleStable.Game;

/// <summary>The farm scene's channel assets, shared by everything the scene builds.</summary>
public sealed class FarmChannels
{
    /// <summary>Opens and closes the horse screen.</summary>
    public SO_TamagotchiChannel Tamagotchi { get; } = new() { name = "TamagotchiChannel", transitionDuration = 0.6f };

    /// <summary>Switches lights and pets horses.</summary>
    public SO_ShelterChannel Shelter { get; } = new() { name = "ShelterChannel" };

    /// <summary>Item taps, purchase requests and purchases.</summary>
    public SO_TamagotchiItemChannel Items { get; } = new() { name = "TamagotchiItemChannel" };

    /// <summary>Raised when a shelter is built or gets its horse.</summary>
    public SO_BuildButtonChannel BuildButton { get; } = new() { name = "BuildButtonChannel" };

    /// <summary>Raised when the coins do not cover a price.</summary>
    public SO_DefaultEventChannel ShopPopup { get; } = new() { name = "ShopPopupChannel" };
}
