namespace LittleStable.Engine;

/// <summary>Something the animation step advances once per frame (animators, skeletons).</summary>
internal interface IAnimated
{
    /// <summary>Moves the animation on by the frame's game time and applies it.</summary>
    void Animate(float deltaTime);
}
