using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Binds the canvas on its object to the scene's main camera when it is created.</summary>
public sealed class ScreenSpaceController : Component
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null) canvas.WorldCamera = Camera.Main;
    }
}
