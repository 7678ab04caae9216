using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The pet button of the horse screen, carrying how much one pet raises love.</summary>
public sealed class PetLoveButton : Component
{
    /// <summary>The love one pet adds.</summary>
    public float valueAmount = 0.1f;

    /// <summary>The horse screen that pets the horse.</summary>
    public TamagotchiCanvas? tamagotchiCanvas;

    /// <summary>The button pressed.</summary>
    public Button? button;

    /// <summary>Listens to the button.</summary>
    protected override void OnEnable() => button?.OnClick.AddListener(Pet);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(Pet);

    /// <summary>Pets the horse by the authored amount.</summary>
    public void Pet() => tamagotchiCanvas?.OnPetButtonClick(valueAmount);
}
