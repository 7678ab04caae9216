namespace LittleStable.Engine;

/// <summary>What a graphic inherits from the tree above it when it is drawn or hit: its root canvas, the groups' alpha and raycast flag, the masks' clip.</summary>
public readonly record struct UiElementState(Canvas Canvas, float Alpha, bool BlocksRaycasts, Rect? Clip);
