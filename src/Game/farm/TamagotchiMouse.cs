using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The item cursor of the horse screen: an item picked from the storehouse follows the pointer, and
/// when it reaches the horse one item is used, its need rises and sparkles burst.
/// </summary>
public sealed class TamagotchiMouse : Component
{
    /// <summary>Whether the cursor follows the pointer.</summary>
    public bool activate;

    /// <summary>Where the pointer was last seen, in window pixels.</summary>
    public Vector2 mousePos;

    /// <summary>The cursor's picture.</summary>
    public Image? spriteRend;

    /// <summary>The slot whose item the cursor carries, or none.</summary>
    public TamagotchiItem? currentItem;

    /// <summary>The horse screen, whose bars show the change.</summary>
    public TamagotchiCanvas? tamagoCanvas;

    /// <summary>The sparkles that burst on the horse.</summary>
    public ItemParticles? particles;

    /// <summary>Takes its own picture.</summary>
    protected override void OnCreate()
    {
        spriteRend = GetComponent<Image>();
        if (spriteRend is not null) spriteRend.RaycastTarget = false;
    }

    /// <summary>Starts empty and following.</summary>
    protected override void OnEnable()
    {
        SetSprite(null);
        activate = true;
    }

    /// <summary>Stops following.</summary>
    protected override void OnDisable() => activate = false;

    /// <summary>Follows the held pointer, drops the item on release and feeds the horse on contact.</summary>
    protected override void OnUpdate()
    {
        if (!activate) return;
        mousePos = Input.PointerPosition;
        if (Input.PointerHeld || Input.PointerPressed)
        {
            if (Transform.Parent is RectTransform parent && parent.ScreenToLocal(mousePos) is Vector2 local) Transform.LocalPosition = local;
            if (currentItem is not null && ShelterUnderPointer() is { } shelter) UseItemOn(shelter);
        }
        else if (Input.PointerReleased)
        {
            ResetItem();
        }
    }

    /// <summary>Puts a slot's item on the cursor.</summary>
    public void LoadItemData(TamagotchiItem item)
    {
        currentItem = item;
        SetSprite(item.itemData?.itemSprite);
    }

    /// <summary>Empties the cursor.</summary>
    public void ResetItem()
    {
        SetSprite(null);
        currentItem = null;
    }

    private void UseItemOn(Shelter shelter)
    {
        var item = currentItem!;
        var data = item.itemData;
        if (data is null || shelter.tamagotchiData is null)
        {
            ResetItem();
            return;
        }
        if (particles is not null)
        {
            particles.Transform.Position = Transform.Position;
            particles.Play(data.tier * 20);
        }
        shelter.tamagotchiData.SetValue(data.valueID, data.valueAmount, out float result);
        shelter.LaunchAnimation(data.animationName, false);
        tamagoCanvas?.UpdateValue(data.valueID, result);
        item.SpendItem();
        item.audioUse?.PlayAudioInteractable(false);
        ResetItem();
    }

    private Shelter? ShelterUnderPointer()
    {
        foreach (var shelter in GameObject.Runtime.FindObjectsOfType<Shelter>())
        {
            if (shelter.skeletonGraphic is { IsActiveAndEnabled: true } horse && horse.RectTransform.ContainsScreenPoint(mousePos)) return shelter;
        }
        return null;
    }

    private void SetSprite(Sprite? sprite)
    {
        if (spriteRend is null) return;
        spriteRend.Sprite = sprite;
        spriteRend.Enabled = sprite is not null;
    }
}
