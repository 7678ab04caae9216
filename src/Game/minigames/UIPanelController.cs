using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Slides an item panel (with the items that move along with it) and a start button in and out, in
/// anchored UI coordinates. The panel is shown at most once and hidden at most once.
/// </summary>
public sealed class UIPanelController : Component
{
    /// <summary>The panel of choices.</summary>
    public RectTransform? itemPanel;

    /// <summary>Items that move with the panel.</summary>
    public RectTransform[] additionalItems = [];

    /// <summary>The start button.</summary>
    public RectTransform? buttonStart;

    /// <summary>Speed of the panel's show and of both start-button moves.</summary>
    public float appearSpeed = 1f;

    /// <summary>Speed of the panel's hide.</summary>
    public float hideSpeed = 1f;

    /// <summary>The panel's anchored position at start.</summary>
    public Vector2 initPanelPosition;

    /// <summary>The start button's anchored position at start.</summary>
    public Vector2 initBtnStartPosition;

    /// <summary>Hidden anchored x of the panel and the extra items.</summary>
    public float outScreenXPosition;

    /// <summary>Hidden anchored x of the start button.</summary>
    public float outScreenBtnStartXPosition;

    /// <summary>The panel's hide, once started.</summary>
    public RoutineHandle? hideRoutine;

    /// <summary>The panel's show, once started.</summary>
    public RoutineHandle? showRoutine;

    /// <summary>Remembers the resting places and moves everything to its hidden place.</summary>
    protected override void OnStart() => InitPosition();

    private void InitPosition()
    {
        if (itemPanel is not null)
        {
            outScreenXPosition = -itemPanel.Size.X;
            initPanelPosition = itemPanel.AnchoredPosition;
            itemPanel.AnchoredPosition = new Vector2(outScreenXPosition, 0f);
        }
        if (buttonStart is not null)
        {
            outScreenBtnStartXPosition = -buttonStart.AnchoredPosition.X;
            initBtnStartPosition = buttonStart.AnchoredPosition;
            buttonStart.AnchoredPosition = new Vector2(outScreenBtnStartXPosition, buttonStart.AnchoredPosition.Y);
        }
        foreach (var item in additionalItems)
            item.AnchoredPosition = new Vector2(outScreenXPosition, 0f);
    }

    /// <summary>Moves the start button out and, the first time only, slides the panel in.</summary>
    public void ShowUI()
    {
        HideButtonStart();
        if (showRoutine is not null) return;
        showRoutine = StartRoutine(ApproachMove(PanelAndItems(), new Vector2(initPanelPosition.X, 0f), appearSpeed));
    }

    /// <summary>The first time only, slides the panel out.</summary>
    public void HideUI()
    {
        if (hideRoutine is not null) return;
        hideRoutine = StartRoutine(ApproachMove(PanelAndItems(), new Vector2(outScreenXPosition, 0f), hideSpeed));
    }

    /// <summary>Slides the start button to its resting place.</summary>
    public void ShowButtonStart()
    {
        if (buttonStart is null) return;
        StartRoutine(ApproachMove([buttonStart], initBtnStartPosition, appearSpeed));
    }

    /// <summary>Slides the start button to its hidden place.</summary>
    public void HideButtonStart()
    {
        if (buttonStart is null) return;
        StartRoutine(ApproachMove([buttonStart], new Vector2(outScreenBtnStartXPosition, initBtnStartPosition.Y), appearSpeed));
    }

    private RectTransform[] PanelAndItems() => itemPanel is null ? additionalItems : [itemPanel, .. additionalItems];

    private static IEnumerator ApproachMove(RectTransform[] targets, Vector2 destination, float speed)
    {
        float t = 0f;
        while (true)
        {
            t = Math.Clamp(t + Time.DeltaTime * speed, 0f, 1f);
            foreach (var target in targets)
                target.AnchoredPosition = Vector2.Lerp(target.AnchoredPosition, destination, t);
            if (t >= 1f) break;
            yield return Wait.EndOfFrame;
        }
        yield return null;
    }
}
