using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Drives the map's horizontal scroll view: opens it on the world of the newest level, travels
/// from page to page, and springs back to the last world when a fling ends on the extra page.
/// </summary>
public sealed class ScrollController : Component, IFTUEStep, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The index of the last world page; pages after it are shown but never rested on.</summary>
    public const int LastWorldPage = 5;

    /// <summary>The map's scroll view.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The pages, in order: one per world, then the extra page.</summary>
    public RectTransform[] pages = [];

    /// <summary>Speed below which a fling counts as over, in view widths per second (made absolute at start).</summary>
    public float velocityLimit = 0.5f;

    /// <summary>Seconds before the first-visit travel starts.</summary>
    public float ftueDelay = 1.5f;

    /// <summary>Seconds of one page-to-page travel.</summary>
    public float animationTime = 0.5f;

    /// <summary>Maps travel progress to a blend factor.</summary>
    public AnimationCurve animationCurve = new(new Keyframe(0, 0, KeyInterpolation.Hermite), new Keyframe(1, 1, KeyInterpolation.Hermite));

    /// <summary>The content position of each page, recorded at start.</summary>
    public Vector2[] scrollContentPositions = [];

    /// <summary>The end of a fling is being watched.</summary>
    public bool doEvaluateVelocity;

    /// <summary>This is the first visit: the first-visit travel is pending.</summary>
    public bool dotFTUETravel;

    /// <summary>"levelUnlocked" at start.</summary>
    public int currentLevel;

    /// <summary>The world of the newest level.</summary>
    public int currentWorld;

    /// <summary>Takes the first-visit flag.</summary>
    protected override void OnCreate() => dotFTUETravel = SaveGameManager.Instance?.GetFirtTimePlayed() ?? false;

    /// <summary>Records the pages and opens the view on the newest level's world (the tutorial does it on a first visit).</summary>
    protected override void OnStart()
    {
        doEvaluateVelocity = false;
        currentLevel = SaveGameManager.Instance?.GetLevelUnlocked() ?? 0;
        currentWorld = currentLevel >= SaveGameManager.LEVELS_PER_MAP * SaveGameManager.PLAYABLE_WORLDS
            ? LastWorldPage
            : Math.Max(0, currentLevel / SaveGameManager.LEVELS_PER_MAP);
        float viewWidth = scrollRect?.Viewport?.LocalRect.Width ?? 0f;
        velocityLimit *= viewWidth;
        scrollContentPositions = pages.Select(GetSnapToPositionToBringChildIntoView).ToArray();
        if (!dotFTUETravel) MoveViewToChild(currentWorld);
        // Without a running tutorial to begin it (none in the scene, or one already over, as for a
        // player who skipped it), the first-visit travel runs on its own.
        else if (FTUEController.Instance is null || TutorialComplete) BeginFTUEStep();
    }

    /// <summary>Puts the view on a page at once.</summary>
    public void MoveViewToChild(int childIndex)
    {
        if (scrollRect?.Content is null || pages.Length == 0) return;
        var page = pages[Math.Clamp(childIndex, 0, pages.Length - 1)];
        scrollRect.Content.AnchoredPosition = GetSnapToPositionToBringChildIntoView(page);
        scrollRect.Velocity = Vector2.Zero;
    }

    /// <summary>The content position that shows a page.</summary>
    public Vector2 GetSnapToPositionToBringChildIntoView(RectTransform child) =>
        new(-child.AnchoredPosition.X, -child.AnchoredPosition.Y);

    /// <summary>Travels to a page, cancelling any travel in progress.</summary>
    public void NavigateToMap(int childIndex)
    {
        StopAllRoutines();
        StartRoutine(Travel(childIndex, animationTime, 0f));
    }

    /// <summary>The finger cancels a travel, once the tutorial is over.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (TutorialComplete) StopAllRoutines();
    }

    /// <summary>Checks where a slow release landed, or watches a fling until it slows down.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!TutorialComplete || scrollRect is null) return;
        if (scrollRect.Velocity.Length() <= velocityLimit)
        {
            CheckScrollUnavailablePosition();
            doEvaluateVelocity = false;
        }
        else
        {
            doEvaluateVelocity = true;
        }
    }

    /// <summary>The first-visit tour: from the extra page back to the first world.</summary>
    public void BeginFTUEStep()
    {
        MoveViewToChild(pages.Length - 1);
        StartRoutine(Travel(0, 6 * animationTime, ftueDelay));
        SaveGameManager.Instance?.SetFirstTimePlayed(false);
    }

    /// <summary>Advances the tutorial.</summary>
    public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();

    /// <summary>The page nearest to the view (the first on a tie).</summary>
    public int NearestPage()
    {
        if (scrollRect?.Content is null) return 0;
        float x = scrollRect.Content.AnchoredPosition.X;
        int nearest = 0;
        for (int i = 1; i < scrollContentPositions.Length; i++)
        {
            if (Math.Abs(x - scrollContentPositions[i].X) < Math.Abs(x - scrollContentPositions[nearest].X)) nearest = i;
        }
        return nearest;
    }

    /// <summary>Springs back to the last world when the view came to rest nearest to the extra page.</summary>
    public void CheckScrollUnavailablePosition()
    {
        if (NearestPage() > LastWorldPage) StartRoutine(Travel(LastWorldPage, animationTime, 0f));
    }

    /// <summary>Watches a fling until it slows down.</summary>
    protected override void OnUpdate()
    {
        if (!doEvaluateVelocity || scrollRect is null || scrollRect.IsDragging) return;
        if (scrollRect.Velocity.Length() > velocityLimit) return;
        doEvaluateVelocity = false;
        CheckScrollUnavailablePosition();
    }

    private static bool TutorialComplete => SaveGameManager.Instance?.GetIsFTUECompleted() ?? true;

    private IEnumerator Travel(int childIndex, float duration, float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        if (scrollRect?.Content is null || pages.Length == 0) yield break;
        var content = scrollRect.Content;
        var target = GetSnapToPositionToBringChildIntoView(pages[Math.Clamp(childIndex, 0, pages.Length - 1)]);
        var start = content.AnchoredPosition;
        float t = 0;
        do
        {
            t += Time.DeltaTime / Math.Max(duration, 1e-4f);
            scrollRect.Velocity = Vector2.Zero;
            content.AnchoredPosition = start + (target - start) * Math.Clamp(animationCurve.Evaluate(t), 0f, 1f);
            yield return Wait.EndOfFrame;
        } while (t < 1f);
        FinishFTUEStep();
    }
}
