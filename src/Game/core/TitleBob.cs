using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Makes the title breathe: a slow bob and a soft swell, so the screen feels alive.</summary>
public sealed class TitleBob : Component
{
    /// <summary>Bob height in world units.</summary>
    public float height = 0.08f;

    /// <summary>Scale swell (0.03 = 3 %).</summary>
    public float swell = 0.03f;

    /// <summary>Seconds per full bob.</summary>
    public float period = 2.4f;

    private Vector2 basePosition;
    private Vector2 baseScale;

    /// <summary>Remembers the authored placement.</summary>
    protected override void OnStart()
    {
        basePosition = Transform.LocalPosition;
        baseScale = Transform.LocalScale;
    }

    /// <summary>Moves along a sine wave.</summary>
    protected override void OnUpdate()
    {
        float t = Time.GameTime * MathF.Tau / period;
        Transform.LocalPosition = basePosition + new Vector2(0, height * MathF.Sin(t));
        Transform.LocalScale = baseScale * (1f + swell * MathF.Sin(t * 0.5f));
    }
}
