using System.Numerics;

namespace LittleStable.Engine;

/// <summary>A corner of a UI triangle: its position and its texture coordinate (0..1 across the texture, top-left origin).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
