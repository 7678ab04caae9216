/*
 * Checks that a press on a UI image reaches a 2D collider behind it only when the image is not a
 * raycast target, by counting the presses the collider's object receives.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class UiBlocksCollidersTests
{
    private sealed class Presses : Component, IPointerDownHandler2D
    {
        public int Count { get; private set; }

        public void OnPointerDown2D() => Count++;
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AUiElementThatTakesInputTakesThePressFromTheColliderBeneath(bool raycastTarget, int colliderPresses)
    {
        using var ui = new UiHost(1280, 720);
        var target = new GameObject("Spot").At(Vector2.Zero);
        target.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var presses = target.AddComponent<Presses>();
        var cover = UiFactory.CreateImage(ui.Root, null, new Vector2(400, 400));
        cover.RaycastTarget = raycastTarget;

        // This is the window's centre, where the image and the collider at the world origin
        // overlap, so the flag alone decides who gets the press.
        ui.Host.Tap(new Vector2(640, 360));

        Assert.Equal(colliderPresses, presses.Count);
    }
}
