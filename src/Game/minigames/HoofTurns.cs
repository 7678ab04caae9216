using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hooves one at a time: each hoof has its station (a round close-up joined to the hoof on the
/// horse), and only the current hoof's station shows and answers the tool. In the cleaning step a
/// clean hoof passes the turn on; in the nailing step the new shoes go on and a hoof with all its
/// nails in passes the turn on. When the nailing ends the stations and the nails go, and the hooves
/// on the horse sparkle.
/// </summary>
public sealed class HoofTurns : Component
{
    /// <summary>The cleaning step.</summary>
    public InteractablesMinigameController? cleaning;

    /// <summary>The nailing step.</summary>
    public InteractablesMinigameController? nailing;

    /// <summary>The cleaning step's spot channel.</summary>
    public SO_DefaultEventChannel? cleanChannel;

    /// <summary>The nailing step's spot channel.</summary>
    public SO_DefaultEventChannel? nailChannel;

    /// <summary>Each hoof's station, in turn order.</summary>
    public GameObject[] stations = [];

    /// <summary>Each hoof's cleaning spot.</summary>
    public Interactable[] hooves = [];

    /// <summary>Each hoof's cleaning action, which shows its shoe and nail rings.</summary>
    public HoofActionsController[] hoofActions = [];

    /// <summary>Each hoof's new shoe.</summary>
    public SpriteRenderer[] shoes = [];

    /// <summary>Each hoof's nail spots.</summary>
    public Interactable[][] nails = [];

    /// <summary>The object holding every nail spot, put away with the stations.</summary>
    public GameObject? nailSpots;

    /// <summary>The sparkle on each hoof of the horse at the end.</summary>
    public GameObject[] shine = [];

    /// <summary>The drawing order the hoof spots were authored with; the stations follow the level's lift of it.</summary>
    public int authoredHoofOrder;

    /// <summary>Seconds the finished hoof stays in view before the next one comes.</summary>
    public float turnDelay = 0.6f;

    /// <summary>The hoof whose turn it is.</summary>
    public int turn;

    /// <summary>Whether the nailing step is running.</summary>
    public bool nailingStep;

    // Counts the turns shown, so a pending pass of the turn from an earlier turn or step is dropped.
    private int shownTurns;

    /// <summary>Binds itself to the steps' beginnings and the nailing's end.</summary>
    protected override void OnCreate()
    {
        cleaning?.OnMiniGameBegin.AddListener(BeginCleaning);
        nailing?.OnMiniGameBegin.AddListener(BeginNailing);
        nailing?.OnMiniGameEnd.AddListener(Finish);
    }

    /// <summary>Listens for finished spots of both steps.</summary>
    protected override void OnEnable()
    {
        if (cleanChannel is not null) cleanChannel.CompletedAction += OnSpotDone;
        if (nailChannel is not null) nailChannel.CompletedAction += OnSpotDone;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (cleanChannel is not null) cleanChannel.CompletedAction -= OnSpotDone;
        if (nailChannel is not null) nailChannel.CompletedAction -= OnSpotDone;
    }

    /// <summary>The spots the current turn still asks for.</summary>
    public Interactable[] CurrentSpots() =>
        turn >= stations.Length ? [] : (nailingStep ? nails[turn] : [hooves[turn]]).Where(s => !s.done).ToArray();

    private void BeginCleaning()
    {
        nailingStep = false;
        LiftStations();
        ShowTurn(0);
    }

    private void BeginNailing()
    {
        nailingStep = true;
        for (int i = 0; i < hoofActions.Length; i++)
        {
            hoofActions[i].ShowSprite(shoes[i]);
            hoofActions[i].ShowNails();
        }
        ShowTurn(0);
    }

    private void Finish()
    {
        foreach (var station in stations) station.SetActive(false);
        nailSpots?.SetActive(false);
        foreach (var burst in shine) burst.SetActive(true);
    }

    private void OnSpotDone(int _) => StartRoutine(AfterSpotDone(shownTurns));

    // A frame later, after the step has counted the spot and told its hand of every pending spot.
    private IEnumerator AfterSpotDone(int shown)
    {
        yield return null;
        if (shown != shownTurns) yield break;
        if (CurrentSpots().Length > 0)
        {
            PointHandAtTurn();
            yield break;
        }
        yield return Wait.Seconds(turnDelay);
        if (shown == shownTurns && turn + 1 < stations.Length) ShowTurn(turn + 1);
    }

    private void ShowTurn(int index)
    {
        turn = index;
        shownTurns++;
        for (int i = 0; i < stations.Length; i++)
        {
            bool current = i == index;
            stations[i].SetActive(current);
            if (nailingStep)
            {
                foreach (var nail in nails[i]) Answer(nail, current && !nail.done);
            }
            else
            {
                Answer(hooves[i], current && !hooves[i].done);
                if (!hooves[i].done) hooves[i].GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(current ? 1f : 0f);
            }
        }
        PointHandAtTurn();
    }

    private void PointHandAtTurn() => (nailingStep ? nailing : cleaning)?.helper?.UpdateInteractablesEnabled(CurrentSpots());

    private static void Answer(Interactable spot, bool on)
    {
        var collider = spot.GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = on;
    }

    // The level lifts every spot's order above the earlier minigames'; the stations go up with their hooves.
    private void LiftStations()
    {
        if (hooves.Length == 0 || hooves[0].GetComponent<SpriteRenderer>() is not { } hoof) return;
        int lift = hoof.SortingOrder - authoredHoofOrder;
        if (lift == 0) return;
        foreach (var station in stations)
            foreach (var renderer in station.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                renderer.SortingOrder += lift;
        authoredHoofOrder = hoof.SortingOrder;
    }
}
