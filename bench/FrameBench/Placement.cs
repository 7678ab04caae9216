using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Bench;

/// <summary>One sprite of the benchmark scene: where it sits in the world and how it sorts.</summary>
internal sealed record Placement(Sprite Sprite, Vector2 Position, float Rotation, float Scale, string Layer, int Order, LittleStable.Engine.Color Tint);
