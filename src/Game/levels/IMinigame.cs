namespace LittleStable.Game;

/// <summary>
/// What every minigame offers the level run. All of a level's minigames are created when it starts
/// and stay passive until started; each raises the minigame-completed channel exactly once.
/// </summary>
public interface IMinigame
{
    /// <summary>Adds <paramref name="lastIndex"/> to the minigame's sorting orders and returns the highest order it now uses (0 without sorted sprites).</summary>
    int SetRenderingOrder(int lastIndex);

    /// <summary>Presents the minigame and makes it playable.</summary>
    void StartMinigame();

    /// <summary>Hides whatever the minigame still shows when the level's end animation starts.</summary>
    void HideMinigame();
}
