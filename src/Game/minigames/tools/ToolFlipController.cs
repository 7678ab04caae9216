using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Mirrors a tool while an axis object is to its right, so it always faces the horse.</summary>
public sealed class ToolFlipController : Component
{
    /// <summary>The object whose side decides the flip.</summary>
    public Transform? axisObject;

    /// <summary>Mirror horizontally.</summary>
    public bool xFlip = true;

    /// <summary>Mirror vertically.</summary>
    public bool yFlip;

    /// <summary>Whether the mirrored scale is applied.</summary>
    public bool fliped;

    /// <summary>The local scale when not mirrored.</summary>
    public Vector2 initScale;

    /// <summary>Remembers the unmirrored scale.</summary>
    protected override void OnStart()
    {
        initScale = Transform.LocalScale;
        fliped = false;
    }

    /// <summary>Mirrors once when the axis object passes to the right; restores the scale otherwise.</summary>
    protected override void OnUpdate()
    {
        if (axisObject is null) return;
        if (axisObject.Position.X > Transform.Position.X)
        {
            if (fliped) return;
            var scale = Transform.LocalScale;
            if (xFlip) scale.X = -scale.X;
            if (yFlip) scale.Y = -scale.Y;
            Transform.LocalScale = scale;
            fliped = true;
        }
        else
        {
            Transform.LocalScale = initScale;
            fliped = false;
        }
    }
}
