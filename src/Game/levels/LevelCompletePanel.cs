using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The panel that greets the end of a level: it opens on the level-completed channel and its big
/// round button takes the player back to the title scene.
/// </summary>
public sealed class LevelCompletePanel : Component
{
    /// <summary>The level-completed channel that opens the panel.</summary>
    public SO_DefaultEventChannel? levelChannel;

    /// <summary>The panel's contents, hidden until the level is over.</summary>
    public GameObject? panel;

    /// <summary>The button that leaves the level.</summary>
    public Button? button;

    /// <summary>Build index of the scene the button opens.</summary>
    public int sceneIndex;

    /// <summary>Seconds the panel takes to pop up.</summary>
    public float showDuration = 0.35f;

    /// <summary>Listens for the level's end.</summary>
    protected override void OnEnable()
    {
        if (levelChannel is not null) levelChannel.CompletedAction += ShowPanel;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (levelChannel is not null) levelChannel.CompletedAction -= ShowPanel;
    }

    /// <summary>Binds the button.</summary>
    protected override void OnStart() => button?.OnClick.AddListener(LeaveLevel);

    /// <summary>Shows the panel, popping it up from a smaller size.</summary>
    public void ShowPanel(int value)
    {
        if (panel is null) return;
        panel.SetActive(true);
        panel.Transform.LocalScale = new System.Numerics.Vector2(0.6f, 0.6f);
        panel.Transform.TweenScale(1f, showDuration).SetEase(Ease.OutBack);
    }

    /// <summary>Opens the scene the button leads to.</summary>
    public void LeaveLevel() => GameObject.Runtime.Scenes.LoadScene(sceneIndex);
}
