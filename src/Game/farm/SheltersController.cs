using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The farm's row of shelters: on the first visit it glides from the first shelter to the last, and
/// while a horse screen is open it centres that shelter and holds the row still.
/// </summary>
public sealed class SheltersController : Component
{
    /// <summary>The horizontal scroll view whose content holds the shelters.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The layout container whose children are the shelters in world-index order.</summary>
    public LayoutGroup? layoutGroup;

    /// <summary>Seconds of the first-visit overview.</summary>
    public float travelingTime = 6f;

    /// <summary>Easing of the first-visit overview over 0..1.</summary>
    public AnimationCurve animationCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    /// <summary>Opens and closes the horse screen.</summary>
    public SO_TamagotchiChannel? tamagotchiChannel;

    /// <summary>Set once the player takes the row in hand; the overview then stays stopped.</summary>
    public bool cancelAnimation;

    /// <summary>Listens to the horse screen.</summary>
    protected override void OnEnable()
    {
        if (tamagotchiChannel is null) return;
        tamagotchiChannel.OnTamagotchiEnabled += OnEnableTamagotchi;
        tamagotchiChannel.OnTamagotchiDisabled += OnDisableTamagotchi;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (tamagotchiChannel is null) return;
        tamagotchiChannel.OnTamagotchiEnabled -= OnEnableTamagotchi;
        tamagotchiChannel.OnTamagotchiDisabled -= OnDisableTamagotchi;
    }

    /// <summary>Runs the overview on the farm's first visit.</summary>
    protected override void OnStart()
    {
        var save = SaveGameManager.Instance;
        if (save is null || !save.GetFirstTimeWareHouse()) return;
        save.SetFirstTimeWareHouse(false);
        if (!cancelAnimation) TriggerScrollAnimation();
    }

    /// <summary>Starts the glide from the first shelter to the last.</summary>
    public void TriggerScrollAnimation() => StartRoutine(OverviewScroll());

    /// <summary>The player takes the row in hand: the overview stops where it is.</summary>
    protected override void OnUpdate()
    {
        if (cancelAnimation || scrollRect is not { IsDragging: true }) return;
        cancelAnimation = true;
        StopAllRoutines();
    }

    /// <summary>Centres the opened shelter and holds the row still.</summary>
    public void OnEnableTamagotchi(TamagotchiData tamagotchiData, int worldIndex)
    {
        StopAllRoutines();
        if (scrollRect?.Content is not { } content || layoutGroup is null) return;
        scrollRect.Horizontal = false;
        scrollRect.StopMovement();
        var row = layoutGroup.Transform;
        if (worldIndex < 0 || worldIndex >= row.ChildCount) return;
        var child = row.GetChild(worldIndex);
        var destination = new Vector2(-child.LocalPosition.X, -content.LocalPosition.Y);
        StartRoutine(CentreOn(content, destination, tamagotchiChannel?.transitionDuration ?? 0f));
    }

    /// <summary>Lets the row scroll again.</summary>
    public void OnDisableTamagotchi(int worldIndex)
    {
        StopAllRoutines();
        if (scrollRect is not null) scrollRect.Horizontal = true;
    }

    private IEnumerator OverviewScroll()
    {
        yield return null;
        if (scrollRect?.Content is not { } content || content.ChildCount == 0) yield break;
        var row = layoutGroup?.Transform ?? content;
        if (row.ChildCount == 0) yield break;
        // The row's children sit at the content's centre line; moving the content by minus a child's
        // position brings that child to the middle of the view.
        var start = -row.GetChild(0).LocalPosition;
        var end = -row.GetChild(row.ChildCount - 1).LocalPosition;
        start = start with { Y = content.LocalPosition.Y };
        end = end with { Y = content.LocalPosition.Y };
        float p = 0f;
        while (p < 1f)
        {
            p += Time.DeltaTime / Math.Max(travelingTime, 0.0001f);
            float c = Math.Clamp(animationCurve.Evaluate(p), 0f, 1f);
            content.LocalPosition = start + (end - start) * c;
            scrollRect.StopMovement();
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator CentreOn(RectTransform content, Vector2 destination, float duration)
    {
        var start = content.LocalPosition;
        float p = 0f;
        while (p < 1f)
        {
            p += Time.DeltaTime / Math.Max(duration, 0.0001f);
            content.LocalPosition = start + (destination - start) * Math.Clamp(p, 0f, 1f);
            yield return Wait.EndOfFrame;
        }
    }
}
