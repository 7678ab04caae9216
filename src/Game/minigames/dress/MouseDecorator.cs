using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The cursor of the decoration minigame: follows the finger while it is down, carries the miniature
/// of the item last picked, and dresses the horse's slot of the item's category when it touches it.
/// The end button appears after the first item is placed.
/// </summary>
public sealed class MouseDecorator : Component, ITriggerEnter2D, ITriggerStay2D
{
    /// <summary>The end button, hidden until the first item is placed.</summary>
    public Transform? endGameButton;

    /// <summary>The world point under the finger, as of the last frame it was down.</summary>
    public Vector2 mousePos;

    /// <summary>The cursor's own renderer.</summary>
    public SpriteRenderer? spriteRend;

    /// <summary>The item the cursor carries, or null.</summary>
    public SO_HorseItems.HorseItemData? currentItemData;

    /// <summary>Plays when an item is placed.</summary>
    public SimpleAudioClipLauncher? audioLauncher;

    /// <summary>No item has been placed yet.</summary>
    public bool firstTimeItemAssigned;

    private Collider2D? touch;

    /// <summary>Takes its renderer, sound and touch; an empty cursor touches nothing.</summary>
    protected override void OnCreate()
    {
        firstTimeItemAssigned = true;
        spriteRend = GetComponent<SpriteRenderer>();
        audioLauncher = GetComponent<SimpleAudioClipLauncher>();
        touch = GetComponent<Collider2D>();
        // Resting where the finger last was, an empty cursor would otherwise take presses meant for what lies under it.
        if (touch is not null) touch.Enabled = false;
    }

    /// <summary>Hides the end button.</summary>
    protected override void OnStart() => endGameButton?.GameObject.SetActive(false);

    /// <summary>Follows the finger while it is down; a released finger leaves the cursor where it was.</summary>
    protected override void OnUpdate()
    {
        if (!Input.PointerHeld || Camera.Main is not { } camera) return;
        mousePos = camera.ScreenToWorld(Input.PointerPosition);
        Transform.Position = mousePos;
    }

    /// <summary>Puts an item on the cursor, replacing the one it carried.</summary>
    public void LoadItemData(SO_HorseItems.HorseItemData itemData)
    {
        currentItemData = itemData;
        if (spriteRend is not null) spriteRend.Sprite = itemData.miniatureSprite;
        if (touch is not null) touch.Enabled = true;
    }

    /// <summary>Empties the cursor without placing its item.</summary>
    public void ClearItem()
    {
        currentItemData = null;
        if (spriteRend is not null) spriteRend.Sprite = null;
        if (touch is not null) touch.Enabled = false;
    }

    /// <summary>Touching a slot may place the item.</summary>
    public void OnTriggerEnter2D(Collider2D other) => TryPlace(other);

    /// <summary>An item picked while the cursor already rests on its slot is placed too.</summary>
    public void OnTriggerStay2D(Collider2D other) => TryPlace(other);

    private void TryPlace(Collider2D other)
    {
        var slot = other.GameObject.GetComponent<HorseItem>();
        if (slot is null || currentItemData is null || slot.itemType != currentItemData.itemType) return;
        slot.ActivateItem(currentItemData);
        audioLauncher?.PlayAudioInteractable(false);
        ClearItem();
        if (!firstTimeItemAssigned) return;
        firstTimeItemAssigned = false;
        endGameButton?.GameObject.SetActive(true);
    }
}
