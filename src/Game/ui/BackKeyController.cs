using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Leaves the scene for another one when the back key (Escape) is pressed.</summary>
public sealed class BackKeyController : Component
{
    /// <summary>The key that goes back.</summary>
    public Key key = Key.Escape;

    /// <summary>Build index of the scene the key opens.</summary>
    public int sceneIndex;

    private bool leaving;

    /// <summary>Asks for the scene once, on the frame the key goes down.</summary>
    protected override void OnUpdate()
    {
        if (leaving || !GameObject.Runtime.Input.IsKeyPressed(key)) return;
        leaving = true;
        GameObject.Runtime.Scenes.LoadScene(sceneIndex);
    }
}
