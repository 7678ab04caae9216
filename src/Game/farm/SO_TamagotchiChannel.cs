using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Opens and closes the horse screen; every fade and camera move of it lasts <see cref="transitionDuration"/>.</summary>
public sealed class SO_TamagotchiChannel : DataAsset
{
    /// <summary>Seconds of every fade and move that opens or closes the horse screen.</summary>
    public float transitionDuration = 0.6f;

    /// <summary>Raised when the player opens a horse's screen; it starts with a listener that does nothing.</summary>
    public Action<TamagotchiData, int>? OnTamagotchiEnabled = (_, _) => { };

    /// <summary>Raised when the horse screen closes.</summary>
    public Action<int>? OnTamagotchiDisabled = _ => { };

    /// <summary>Tells every subscriber that the horse screen of <paramref name="worldIndex"/> opens.</summary>
    public void InvokeTamagotchiEnabled(TamagotchiData tamagotchiData, int worldIndex) => OnTamagotchiEnabled?.Invoke(tamagotchiData, worldIndex);

    /// <summary>Tells every subscriber that the horse screen closes.</summary>
    public void InvokeTamagotchiDisabled(int worldIndex) => OnTamagotchiDisabled?.Invoke(worldIndex);
}
