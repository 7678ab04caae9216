using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Base of every popup: its channel opens it, the "ShowPopup" animation dims the screen and pops
/// the card up, the authored show actions run; "HidePopup" shrinks it away again.
/// </summary>
public class PopupController : Component
{
    /// <summary>The trigger that shows the popup.</summary>
    public const string ShowTrigger = "ShowPopup";

    /// <summary>The trigger that hides the popup.</summary>
    public const string HideTrigger = "HidePopup";

    /// <summary>The channel that opens the popup.</summary>
    public SO_DefaultEventChannel? popUpChannel;

    /// <summary>Actions run each time the popup shows.</summary>
    public EventList _OnShowPopup = new();

    /// <summary>What shows and hides: the dim and the card.</summary>
    public GameObject? content;

    /// <summary>The card that pops up.</summary>
    public Transform? card;

    /// <summary>The dim behind the card.</summary>
    public Image? dim;

    /// <summary>Seconds of the show and hide animations.</summary>
    public float animationTime = 0.3f;

    /// <summary>How dark the dim gets.</summary>
    public float dimAlpha = 0.45f;

    /// <summary>The channel the popup's spoken line is asked for on; none speaks nothing.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The line spoken each time the popup shows, for a child who cannot read its title.</summary>
    public EVoiceID showVoiceID = EVoiceID.None;

    /// <summary>The last trigger set.</summary>
    public string? LastTrigger { get; private set; }

    /// <summary>True from the show trigger until the hide trigger.</summary>
    public bool IsShown => LastTrigger == ShowTrigger;

    /// <summary>Starts hidden.</summary>
    protected override void OnCreate() => content?.SetActive(false);

    /// <summary>Listens to the popup's channel.</summary>
    protected override void OnEnable()
    {
        if (popUpChannel is not null) popUpChannel.CompletedAction += ShowPopup;
    }

    /// <summary>Stops listening.</summary>
    protected sealed override void OnDisable()
    {
        if (popUpChannel is not null) popUpChannel.CompletedAction -= ShowPopup;
    }

    /// <summary>Shows the popup and runs the show actions.</summary>
    public virtual void ShowPopup(int value)
    {
        SetTrigger(ShowTrigger);
        if (showVoiceID != EVoiceID.None) voiceChannel?.InvokeActionCompleted(showVoiceID);
        _OnShowPopup.Invoke();
    }

    /// <summary>Hides the popup.</summary>
    public void HidePopup() => SetTrigger(HideTrigger);

    /// <summary>Plays the show or hide animation.</summary>
    protected void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (content is null) return;
        if (card is not null) Tweens.Kill(card);
        if (dim is not null) Tweens.Kill(dim);
        if (trigger == ShowTrigger)
        {
            content.SetActive(true);
            content.Transform.SetAsLastSibling();
            if (card is not null)
            {
                card.LocalScale = new Vector2(0.5f, 0.5f);
                card.TweenScale(1f, animationTime).SetEase(Ease.OutBack);
            }
            if (dim is not null)
            {
                dim.Color = dim.Color.WithAlpha(0f);
                dim.TweenAlpha(dimAlpha, animationTime);
            }
        }
        else
        {
            var shown = content;
            if (dim is not null) dim.TweenAlpha(0f, animationTime * 0.8f);
            if (card is not null) card.TweenScale(0.2f, animationTime * 0.8f).SetEase(Ease.InBack).OnComplete(() => Close(shown));
            else shown.SetActive(false);
        }
    }

    private void Close(GameObject shown)
    {
        if (LastTrigger == HideTrigger) shown.SetActive(false);
    }
}
