using System.Numerics;

namespace LittleStable.Game;

/// <summary>
/// One accessory slot of the level horse as <c>art/accessories/slots.json</c> authors it: its
/// category, the bone it rides on, its touch box (in that bone's space, world units) and its renderers.
/// </summary>
/// <param name="Category">The items the slot takes.</param>
/// <param name="AnchorBone">The bone the slot's touch box follows.</param>
/// <param name="TouchCenter">The touch box's centre.</param>
/// <param name="TouchSize">The touch box's size.</param>
/// <param name="Renderers">The slot's pictures, back to front.</param>
public sealed record HorseItemSlot(HorseItemsType Category, string AnchorBone, Vector2 TouchCenter, Vector2 TouchSize,
    IReadOnlyList<HorseItemSlotRenderer> Renderers);

/// <summary>One picture of a slot: the bone it follows and the pivot every item's picture for it shares.</summary>
/// <param name="Name">The renderer's object name.</param>
/// <param name="Bone">The bone it follows.</param>
/// <param name="Pivot">The pictures' pivot, normalised ((0,0) bottom-left): the bone's origin.</param>
/// <param name="Order">Drawing order among all the accessories (0 at the back).</param>
public sealed record HorseItemSlotRenderer(string Name, string Bone, Vector2 Pivot, int Order);
