using System.Collections;
using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Runs one level: builds the selected level's scenery and minigames, plays the horse's intro, starts
/// the minigames one after another as each reports its end, plays the horse's end animation and
/// records the completion before raising the level-completed channel.
/// </summary>
public sealed class LevelController : Component, IFTUEStep
{
    /// <summary>The tag of the scenery's animated horse.</summary>
    public const string AnimatorTag = "LevelAnimator";

    /// <summary>The shared selected-level asset.</summary>
    public SO_LevelData? currentLevelData;

    /// <summary>The level-completed channel, raised at the end.</summary>
    public SO_DefaultEventChannel? levelChannel;

    /// <summary>The channel every minigame of the level raises when it ends.</summary>
    public SO_DefaultEventChannel? minigameChannel;

    /// <summary>The horse; replaced at creation by the one on the tagged object, if any.</summary>
    public HorseAnimator? animator;

    /// <summary>Index of the minigame being played.</summary>
    public int currentMinigame;

    /// <summary>A horse animator is present.</summary>
    public bool isAnimated;

    /// <summary>The created minigames, in list order.</summary>
    public IMinigame[] minigames = [];

    /// <summary>The level being played.</summary>
    public SO_LevelMinigamesData? levelMinigameData;

    /// <summary>Plays the level-complete sound.</summary>
    public SimpleAudioClipLauncher? audioLauncher;

    /// <summary>Builds the level's scenery and finds the horse and the sound launcher.</summary>
    protected override void OnCreate()
    {
        InitLevel();
        var horse = GameObject.Runtime.FindWithTag(AnimatorTag)?.GetComponent<HorseAnimator>();
        if (horse is not null) animator = horse;
        isAnimated = animator is not null;
        audioLauncher = GetComponent<SimpleAudioClipLauncher>();
    }

    /// <summary>Listens for the minigames' ends.</summary>
    protected override void OnEnable()
    {
        if (minigameChannel is not null) minigameChannel.CompletedAction += LoadNextMinigame;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (minigameChannel is not null) minigameChannel.CompletedAction -= LoadNextMinigame;
    }

    /// <summary>Plays the intro first when the horse has one, else creates the minigames at once.</summary>
    protected override void OnStart()
    {
        if (levelMinigameData is null) return;
        if (isAnimated && animator!.ContainsInitAnim) StartRoutine(IntroRoutine());
        else StartRoutine(InstantiateMinigames());
    }

    /// <summary>Takes the selected level and creates its scenery.</summary>
    public void InitLevel()
    {
        levelMinigameData = currentLevelData?.currentLevelData;
        if (levelMinigameData is null)
        {
            Log.Error("LevelController: no level is selected; the level scene stays empty.");
            return;
        }
        if (levelMinigameData.scenario is not null) GameObject.Runtime.Instantiate(levelMinigameData.scenario);
    }

    /// <summary>
    /// Creates every minigame from the last to the first, chaining their drawing orders so earlier
    /// ones draw above later ones, then starts the first one a frame later.
    /// </summary>
    public IEnumerator InstantiateMinigames()
    {
        currentMinigame = 0;
        var templates = levelMinigameData?.listMinigames ?? [];
        minigames = new IMinigame[templates.Length];
        int order = 0;
        for (int i = templates.Length - 1; i >= 0; i--)
        {
            var minigame = GameObject.Runtime.Instantiate(templates[i]).GetComponent<IMinigame>()!;
            minigames[i] = minigame;
            order = minigame.SetRenderingOrder(order) + 1;
        }
        yield return null;
        // Nothing to play (say, a level table that failed to load) is not a level played: it is never
        // over, so it records no completion and pays nothing.
        if (minigames.Length == 0) Log.Warning($"Level {levelMinigameData?.levelID} has nothing to play; it will not be recorded.");
        else minigames[0].StartMinigame();
    }

    /// <summary>Starts the next minigame, or ends the level after the last one.</summary>
    public void LoadNextMinigame(int value)
    {
        if (minigames.Length == 0) return;
        if (currentMinigame < minigames.Length - 1)
        {
            currentMinigame++;
            minigames[currentMinigame].StartMinigame();
        }
        else
        {
            LevelOver();
        }
    }

    /// <summary>Hides every minigame, in list order.</summary>
    public void HideMinigames()
    {
        foreach (var minigame in minigames) minigame.HideMinigame();
    }

    /// <summary>The level's own tutorial step begins with the level; nothing to do.</summary>
    public void BeginFTUEStep() { }

    /// <summary>Advances the tutorial.</summary>
    public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();

    private void LevelOver()
    {
        if (isAnimated) StartRoutine(EndRoutine());
        else EndOfLevel();
    }

    private IEnumerator IntroRoutine()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(animator!.GetCurrentAnimDuration());
        animator.LaunchIdleAnimation();
        yield return Wait.EndOfFrame;
        yield return InstantiateMinigames();
    }

    private IEnumerator EndRoutine()
    {
        animator!.LaunchEndAnimation();
        yield return Wait.EndOfFrame;
        HideMinigames();
        yield return Wait.Seconds(animator.GetCurrentAnimDuration());
        EndOfLevel();
    }

    private void EndOfLevel()
    {
        var level = currentLevelData?.currentLevelData;
        var save = SaveGameManager.Instance;
        if (level is null || save is null) return;
        // Everything the end of a level stores is kept together, in one durable write.
        Prefs.WriteGroup(() => RecordLevelEnd(level, save));
        if (!level.isEvent) audioLauncher?.PlayAudioInteractable(false);
        levelChannel?.InvokeActionCompleted(0);
    }

    private void RecordLevelEnd(SO_LevelMinigamesData level, SaveGameManager save)
    {
        if (level.isEvent)
        {
            string now = LocalClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            AnalyticsController.Instance?.PlayerMiniEventsEvent("", now);
            save.SetMiniEventButtonValue(false, level.MiniEvent_ID);
            save.SetFirstTimeMiniEventDone(true);
            // Asked first: a true answer starts the next 7-day wait whether or not the prompt shows.
            if (save.GetRateUsAvailable() && save.GetIsFTUECompleted()) RateUsManager.Instance?.ShowReviewPopUp();
        }
        else
        {
            bool unlocked = save.SetLevelCompleted((int)level.levelID);
            save.AddLevelFromTheLastEvent();
            save.SetShowPopupUnlockLevel(unlocked);
        }
        if (!save.GetIsFTUECompleted()) FinishFTUEStep();
    }
}
