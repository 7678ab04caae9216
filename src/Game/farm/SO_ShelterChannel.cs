using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Switches a shelter's light and pets its horse; each shelter acts only on its own index.</summary>
public sealed class SO_ShelterChannel : DataAsset
{
    /// <summary>Raised to switch the light of a shelter.</summary>
    public Action<int>? ToggleLightAction;

    /// <summary>Raised when a horse is petted.</summary>
    public Action<int>? PetLoveAction;

    /// <summary>Switches the light of the shelter of <paramref name="worldIndex"/>.</summary>
    public void InvokeOnToggleLight(int worldIndex) => ToggleLightAction?.Invoke(worldIndex);

    /// <summary>Pets the horse of <paramref name="worldIndex"/>.</summary>
    public void InvokeOnPetLove(int worldIndex) => PetLoveAction?.Invoke(worldIndex);
}
