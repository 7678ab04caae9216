using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Shows the pointer the parent chose (<see cref="ParentSettings.Pointer"/>): the system's, the
/// game's big yellow arrow drawn over everything and following the pointer, or none at all.
/// </summary>
public sealed class PointerStyleController : Singleton<PointerStyleController>
{
    /// <summary>Side of the big pointer in canvas pixels (1080 high).</summary>
    public const float BigSize = 112f;

    /// <summary>The big pointer's picture; none until the controller is made.</summary>
    public Image? bigPointer;

    /// <summary>Makes the top-most canvas that carries the big pointer.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance) return;
        var canvas = UiFactory.CreateCanvas("PointerCanvas", sortingOrder: 1000);
        GameObject.Runtime.DontDestroyOnLoad(canvas.GameObject);
        bigPointer = UiFactory.CreateImage(canvas.Transform, Sprites.Load("art/ui/pointer_big.svg"), new Vector2(BigSize, BigSize), "BigPointer");
        // The arrow's tip is the picture's top-left corner.
        bigPointer.RectTransform.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(BigSize, BigSize), new Vector2(0f, 1f));
        bigPointer.RaycastTarget = false;
        Apply();
    }

    /// <summary>Keeps the style and the big pointer's place up to date.</summary>
    protected override void OnLateUpdate()
    {
        if (IsRegisteredInstance) Apply();
    }

    private void Apply()
    {
        var style = ParentSettings.Pointer;
        GameObject.Runtime.Services.SystemCursorVisible = style == EPointerStyle.System;
        if (bigPointer is null) return;
        bool big = style == EPointerStyle.Big;
        if (bigPointer.GameObject.ActiveSelf != big) bigPointer.GameObject.SetActive(big);
        if (big && bigPointer.Transform.Parent is RectTransform parent && parent.ScreenToLocal(Input.PointerPosition) is Vector2 local)
        {
            bigPointer.Transform.LocalPosition = local;
        }
    }
}
