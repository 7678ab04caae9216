using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Drives the level horse's skeletal animation for its intro, idle and end states.</summary>
public sealed class HorseAnimator : Component
{
    /// <summary>Plays the horse's animations; the one on the same object when not authored.</summary>
    public SkeletonRenderer? animator;

    /// <summary>The horse starts with an intro animation.</summary>
    public bool containsInitAnim;

    /// <summary>Name of the intro animation.</summary>
    public string initAnimID = "";

    /// <summary>Name of the idle animation.</summary>
    public string idleAnimID = "";

    /// <summary>Name of the end animation.</summary>
    public string endAnimID = "";

    /// <summary>The horse starts with an intro animation.</summary>
    public bool ContainsInitAnim => containsInitAnim;

    /// <summary>Takes the skeleton on the same object when none was authored.</summary>
    protected override void OnCreate() => animator ??= GetComponent<SkeletonRenderer>();

    /// <summary>Plays the idle animation on track 0, once.</summary>
    public void LaunchIdleAnimation() => animator?.SetAnimation(0, idleAnimID, false);

    /// <summary>Plays the intro animation on track 0, looping.</summary>
    public void LaunchInitAnimation() => animator?.SetAnimation(0, initAnimID, true);

    /// <summary>Plays the end animation on track 0, once.</summary>
    public void LaunchEndAnimation() => animator?.SetAnimation(0, endAnimID, false);

    /// <summary>Seconds the animation now on track 0 lasts (0 when nothing plays).</summary>
    public float GetCurrentAnimDuration() => animator?.AnimationState?.GetCurrent(0)?.AnimationEnd ?? 0f;
}
