using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The pointing hand of the UI minigames' hints: a picture with its pivot at the fingertip, drawn over the rest and never catching a touch.</summary>
public static class HintHand
{
    /// <summary>Where the fingertip is in the hand picture (from the bottom-left).</summary>
    public static readonly Vector2 Fingertip = new(0.495f, 0.948f);

    /// <summary>The hand, as the last child of the parent, switched off until its hint shows it.</summary>
    public static Image Create(Transform parent)
    {
        var hand = UiFactory.CreateImage(parent, Sprites.Load("art/icons/hand.svg"), new Vector2(150f, 150f), "HintHand");
        hand.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 150f), Fingertip);
        hand.RaycastTarget = false;
        hand.GameObject.SetActive(false);
        return hand;
    }
}
