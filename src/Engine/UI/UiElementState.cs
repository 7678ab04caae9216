namespace LittleStable.Engine;

/// <summary>What a graphic inherits from the tree above it when it is drawn or hit: canvas, group alpha and flags, clip.</summary>
public readonly record struct UiElementState(Canvas Canvas, float Alpha, bool Interactable, bool BlocksRaycasts, Rect? Clip);
