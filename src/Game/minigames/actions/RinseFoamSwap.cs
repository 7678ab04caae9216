using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The bath's rinse: when it begins, the rinse foam replaces the suds, and the mud under each foam
/// becomes part of it, so the shower washes both away together.
/// </summary>
public sealed class RinseFoamSwap : Component
{
    /// <summary>The rinse step.</summary>
    public InteractablesMinigameController? rinse;

    /// <summary>The rinse foam spots.</summary>
    public Interactable[] foam = [];

    /// <summary>The soaping's suds, one under each foam spot.</summary>
    public Interactable[] suds = [];

    /// <summary>The mud splats, one under each foam spot.</summary>
    public GameObject[] mud = [];

    /// <summary>Binds itself to the rinse's beginning.</summary>
    protected override void OnCreate() => rinse?.OnMiniGameBegin.AddListener(Swap);

    /// <summary>Shows the foam, hides the suds and hands each mud splat to its foam.</summary>
    public void Swap()
    {
        for (int i = 0; i < foam.Length; i++)
        {
            foam[i].GetComponent<BubblesActionsController>()?.ShowBubbles();
            suds[i].GameObject.SetActive(false);
            mud[i].Transform.SetParent(foam[i].Transform, true);
        }
    }
}
