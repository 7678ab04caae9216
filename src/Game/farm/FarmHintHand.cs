using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The farm's pointing hand: when the child has not touched the screen for a while, it taps on the
/// nearest shelter control that moves things on (build, or bring the horse in), so a child who cannot
/// read sees what to press. Any touch hides it and starts the wait again.
/// </summary>
public sealed class FarmHintHand : Component
{
    /// <summary>Seconds without a touch before the hand shows.</summary>
    public float waitSecondsToHelp = 5f;

    /// <summary>The hand's picture, a child of a rectangle that spans the screen.</summary>
    public Image? hand;

    /// <summary>The row's view: only controls inside it are pointed at.</summary>
    public RectTransform? viewport;

    /// <summary>The shelters of the row.</summary>
    public List<Shelter> shelters = new();

    /// <summary>The row, asked to bring a control into view when none is.</summary>
    public SheltersController? row;

    private float idleSeconds;

    /// <summary>The control the hand points at now, or none.</summary>
    public Button? Target { get; private set; }

    /// <summary>Starts hidden.</summary>
    protected override void OnStart() => Hide();

    /// <summary>Counts the quiet time and shows, moves or hides the hand.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerPressed || Input.PointerHeld || row is { IsGliding: true })
        {
            idleSeconds = 0f;
            Hide();
            return;
        }
        idleSeconds += Time.DeltaTime;
        if (idleSeconds < waitSecondsToHelp) return;
        var target = FindTarget(out var outOfView);
        if (target is null)
        {
            Hide();
            if (outOfView is not null)
            {
                row?.ScrollToShelter(outOfView.worldIndex);
                idleSeconds = 0f;
            }
            return;
        }
        if (target != Target) Show(target);
        else Place(target);
    }

    private Button? FindTarget(out Shelter? outOfView)
    {
        outOfView = null;
        if (viewport is null) return null;
        var view = viewport.ScreenRect;
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (var shelter in shelters)
        {
            if (shelter.ShelterStateField is not (EShelterState.buyAvailable or EShelterState.built)) continue;
            var control = ShownControl(shelter);
            if (control?.button is not { } button || button.GameObject.RectTransform is not { } rect) continue;
            var centre = rect.ScreenRect.Center;
            if (!view.Contains(centre))
            {
                outOfView ??= shelter;
                continue;
            }
            float distance = Math.Abs(centre.X - view.Center.X);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = button;
            }
        }
        return best;
    }

    // A plain loop: this runs every quiet frame.
    private static BuildButtonState? ShownControl(Shelter shelter)
    {
        if (shelter.buildButton is null) return null;
        foreach (var state in shelter.buildButton.buttonStates)
            if (state.GameObject.ActiveInHierarchy && state.shelterState == shelter.ShelterStateField) return state;
        return null;
    }

    private void Show(Button target)
    {
        Target = target;
        if (hand is null) return;
        hand.GameObject.SetActive(true);
        Place(target);
        Tweens.Kill(hand.Transform);
        hand.Transform.LocalScale = Vector2.One;
        hand.Transform.TweenScale(0.85f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // Follows the control while the row moves under it.
    private void Place(Button target)
    {
        if (hand is null || hand.Transform.Parent is not RectTransform area) return;
        var screen = target.GameObject.RectTransform!.ScreenRect.Center;
        if (area.ScreenToLocal(screen) is not Vector2 local) return;
        // The fingertip is at the top of the picture.
        hand.Transform.LocalPosition = local + new Vector2(0f, -hand.RectTransform.Size.Y * 0.42f);
    }

    private void Hide()
    {
        Target = null;
        if (hand is null) return;
        Tweens.Kill(hand.Transform);
        hand.GameObject.SetActive(false);
    }
}
