using System.Numerics;

namespace LittleStable.Engine;

/// <summary>A laid-out line of UI text: its characters, its top-left corner in the element's local space and its width.</summary>
public readonly record struct UiTextLine(string Text, Vector2 TopLeft, float Width);
