using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A tool dragged on a UI canvas (the tracing tool): it follows the drag, switches its trigger on
/// while dragged and glides back to its place when let go.
/// </summary>
public sealed class UIToolController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, ITriggerEnter2D
{
    /// <summary>Its own rectangle.</summary>
    public RectTransform? rectTransform;

    /// <summary>The UI images on it and its children.</summary>
    public Image[] imgTool = [];

    /// <summary>The anchored position at start.</summary>
    public Vector2 initPosition;

    /// <summary>Speed of the glide back (1/seconds).</summary>
    public float moveSpeed = 1f;

    /// <summary>The trigger on the same object, on while dragged.</summary>
    public BoxCollider2D? boxCollider;

    /// <summary>Fires "Interact" when the trigger touches something; optional.</summary>
    public Animator? animator;

    /// <summary>Finds its parts and remembers its place.</summary>
    protected override void OnStart()
    {
        rectTransform = GameObject.RectTransform;
        imgTool = GetComponentsInChildren<Image>().ToArray();
        boxCollider = GetComponent<BoxCollider2D>();
        animator = GetComponent<Animator>();
        initPosition = rectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>Shows the tool if it was hidden, lets rays pass through it and switches its trigger on.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (imgTool.Length > 0)
        {
            if (imgTool[0].Color.A == 0f)
            {
                foreach (var image in imgTool) image.Color = Color.White;
            }
            imgTool[0].RaycastTarget = false;
        }
        if (boxCollider is not null) boxCollider.Enabled = true;
        StopAllRoutines();
    }

    /// <summary>Moves by the pointer's movement.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var runtime = GameObject.Runtime;
        var now = Canvas.ScreenToCanvas(canvas, eventData.Position, runtime);
        var before = Canvas.ScreenToCanvas(canvas, eventData.Position - eventData.Delta, runtime);
        if (now is Vector2 a && before is Vector2 b) Transform.Position += a - b;
    }

    /// <summary>Catches rays again, switches the trigger off and glides back.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (imgTool.Length > 0) imgTool[0].RaycastTarget = true;
        if (boxCollider is not null) boxCollider.Enabled = false;
        StartRoutine(GoBack());
    }

    /// <summary>Plays the interaction animation.</summary>
    public void OnTriggerEnter2D(Collider2D other) => animator?.SetTrigger("Interact");

    private IEnumerator GoBack()
    {
        if (rectTransform is null) yield break;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * moveSpeed;
            rectTransform.AnchoredPosition += (initPosition - rectTransform.AnchoredPosition) * MathF.Min(t, 1f);
            yield return Wait.EndOfFrame;
        }
        yield return null;
    }
}
