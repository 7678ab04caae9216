namespace LittleStable.Engine;

/// <summary>Clips every element beneath to this rectangle (its window-aligned box), for drawing and for the pointer.</summary>
public sealed class RectMask2D : Component
{
}
