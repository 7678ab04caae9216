using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The flashlight: a mask object (the hole in a dark overlay that shows only outside the mask) that
/// glides after the pointer while it is held and stays where it is let go.
/// </summary>
public sealed class HoleMaskTool : Component, IToolController
{
    /// <summary>How fast the hole catches up with the pointer (fraction of the gap per second).</summary>
    public float movementSpeed = 2f;

    /// <summary>The minigame is running.</summary>
    public bool isActive;

    /// <summary>Starts following the pointer.</summary>
    public void InitTool() => isActive = true;

    /// <summary>Stops and hides the hole.</summary>
    public void DeactiveTool()
    {
        isActive = false;
        GameObject.SetActive(false);
    }

    /// <summary>Approaches the held pointer.</summary>
    protected override void OnUpdate()
    {
        if (!Input.PointerHeld || !isActive) return;
        var camera = Camera.Main;
        if (camera is null) return;
        GlideTowards(camera.ScreenToWorld(Input.PointerPosition));
    }

    /// <summary>One frame's glide towards <paramref name="target"/>, at the same pace as after the finger.</summary>
    public void GlideTowards(Vector2 target)
    {
        if (!isActive) return;
        float f = Math.Clamp(Time.DeltaTime * movementSpeed, 0f, 1f);
        Transform.Position += (target - Transform.Position) * f;
    }
}
