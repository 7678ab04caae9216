using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The start-up screen's row of animal pictures, one per child: one tap opens that child's save and
/// lets the start-up go on to the map. It shows only when there is more than one profile.
/// </summary>
public sealed class ProfilePicker : Component
{
    /// <summary>One big button per profile, in the order of <see cref="slots"/>.</summary>
    public Button[] buttons = [];

    /// <summary>The profile slot of each button.</summary>
    public int[] slots = [];

    /// <summary>The row that holds the buttons; hidden after the pick.</summary>
    public GameObject? row;

    /// <summary>True once a child has picked their picture.</summary>
    public bool Picked { get; private set; }

    /// <summary>Binds the buttons.</summary>
    protected override void OnStart()
    {
        for (int i = 0; i < buttons.Length && i < slots.Length; i++)
        {
            int slot = slots[i];
            buttons[i].OnClick.AddListener(() => Pick(slot));
        }
    }

    /// <summary>Opens a profile's save; a save that cannot be opened leaves the row up for another tap.</summary>
    public void Pick(int slot)
    {
        if (Picked) return;
        if (!ProfileSaves.Of(GameObject.Runtime).Switch(GameObject.Runtime, slot)) return;
        Picked = true;
        row?.SetActive(false);
    }
}
