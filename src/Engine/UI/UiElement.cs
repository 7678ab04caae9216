namespace LittleStable.Engine;

/// <summary>A graphic as the UI tree presents it for one frame: what it inherits, and whether it is drawn (a hidden mask graphic still takes the pointer).</summary>
public readonly record struct UiElement(Graphic Graphic, UiElementState State, bool Drawn);
