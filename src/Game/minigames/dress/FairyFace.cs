using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The fairy's face: a waiting smile until she gets something to wear, a delighted face for a moment
/// after each new piece, then a happy smile.
/// </summary>
public sealed class FairyFace : Component
{
    /// <summary>The dress channel.</summary>
    public SO_DressEventChannel? dressChannel;

    /// <summary>The renderer of the face.</summary>
    public SpriteRenderer? faceRenderer;

    /// <summary>The face before she is dressed.</summary>
    public Sprite? waitFace;

    /// <summary>The face right after a new piece.</summary>
    public Sprite? delightFace;

    /// <summary>The face once dressed.</summary>
    public Sprite? happyFace;

    /// <summary>How long the delighted face lasts (seconds).</summary>
    public float delightSeconds = 1.5f;

    /// <summary>Shows the waiting face and listens to the dress channel.</summary>
    protected override void OnEnable()
    {
        if (faceRenderer is not null && faceRenderer.Sprite is null) faceRenderer.Sprite = waitFace;
        if (dressChannel is null) return;
        dressChannel.RecieveTopOutfit += Delight;
        dressChannel.RecieveBottomOutfit += Delight;
        dressChannel.RecieveComplementOutfit += Delight;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (dressChannel is null) return;
        dressChannel.RecieveTopOutfit -= Delight;
        dressChannel.RecieveBottomOutfit -= Delight;
        dressChannel.RecieveComplementOutfit -= Delight;
    }

    private void Delight(string _)
    {
        StopAllRoutines();
        StartRoutine(DelightThenSmile());
    }

    private IEnumerator DelightThenSmile()
    {
        if (faceRenderer is null) yield break;
        faceRenderer.Sprite = delightFace;
        yield return Wait.Seconds(delightSeconds);
        faceRenderer.Sprite = happyFace;
    }
}
