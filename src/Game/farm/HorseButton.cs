using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A horse figure that drinks when tapped and can walk in from the middle of the view.</summary>
public sealed class HorseButton : Component
{
    /// <summary>The horse drinks while tapped.</summary>
    public const string drinkAnimation = "LevelBeber";

    /// <summary>The horse's skeleton.</summary>
    public SkeletonGraphic? horseSkeleton;

    /// <summary>Walking speed of the walk-in, in world units per second.</summary>
    public float movementSpeed = 400f;

    /// <summary>Where the horse stands, remembered at start.</summary>
    public Vector2 initPos;

    /// <summary>The figure's own button.</summary>
    public Button? button;

    /// <summary>Set while the drink plays; taps are ignored then.</summary>
    public bool playingAnimation;

    /// <summary>Listens to its own button.</summary>
    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
    }

    /// <summary>Remembers where the horse stands.</summary>
    protected override void OnStart()
    {
        if (horseSkeleton is not null) initPos = horseSkeleton.Transform.Position;
    }

    /// <summary>Plays the drink once through, then the idle again; a tap during the drink does nothing.</summary>
    public void OnButtonClick()
    {
        if (playingAnimation || horseSkeleton is null) return;
        StartRoutine(Drink());
    }

    /// <summary>Starts the walk-in from the middle of the view.</summary>
    public void AddHorseAnimation() => StartRoutine(WalkIn());

    private IEnumerator Drink()
    {
        var entry = horseSkeleton!.Player.SetAnimation(0, drinkAnimation, true);
        playingAnimation = true;
        float end = entry?.AnimationEnd ?? 0f;
        yield return Wait.Seconds(end);
        playingAnimation = false;
        horseSkeleton.Player.SetAnimation(0, Shelter.idleAnimation, true);
    }

    private IEnumerator WalkIn()
    {
        yield return Wait.Seconds(1f);
        if (horseSkeleton is null) yield break;
        var horse = horseSkeleton.Transform;
        horse.Position = Vector2.Zero;
        while (Vector2.Distance(horse.Position, initPos) >= 0.00001f)
        {
            float step = movementSpeed * Time.DeltaTime;
            var offset = initPos - horse.Position;
            horse.Position = offset.Length() <= step ? initPos : horse.Position + Vector2.Normalize(offset) * step;
            yield return null;
        }
    }
}
