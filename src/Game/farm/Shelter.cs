using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One shelter of the farm's row: its state from building to holding a horse, its outside and inside
/// views, its light and the horse it owns. Tapping a shelter with its horse opens the horse screen.
/// </summary>
public sealed class Shelter : Component, IFTUEStep
{
    /// <summary>The horse's looping idle.</summary>
    public const string idleAnimation = "LevelIdle";

    /// <summary>Played once when the horse is petted.</summary>
    public const string loveAnimation = "TypeLove";

    /// <summary>Played once as the horse falls asleep.</summary>
    public const string sleepAnimation = "TypeSleep1";

    /// <summary>The horse's looping sleep.</summary>
    public const string sleepAnimationLoop = "TypeSleepLoop";

    /// <summary>Seconds from falling asleep to the sleep loop.</summary>
    public const float timeSleepAnim = 5f;

    /// <summary>The shelter of this index is never offered.</summary>
    public const int ComingSoonIndex = 6;

    /// <summary>The shelter's index: its world, its place in the row and the key of its saved values.</summary>
    public int worldIndex;

    /// <summary>The horse's name until the child gives it another.</summary>
    public string horseName = "Pimbrel";

    /// <summary>Shows the horse's name on the farm; editing it renames the horse.</summary>
    public InputField? nameInputField;

    /// <summary>Shows the control of the current state.</summary>
    public BuildButton? buildButton;

    /// <summary>Opens the horse screen.</summary>
    public Button? tamagotchiButton;

    /// <summary>Raised when any shelter is built or gets its horse.</summary>
    public SO_BuildButtonChannel? buildButtonChannel;

    /// <summary>Opens and closes the horse screen.</summary>
    public SO_TamagotchiChannel? tamagotchiChannel;

    /// <summary>Switches lights and pets horses.</summary>
    public SO_ShelterChannel? shelterChannel;

    /// <summary>The building.</summary>
    public Image? shelterImage;

    /// <summary>Clips the building to the shelter's card while it rises.</summary>
    public Image? mask;

    /// <summary>The outside view; it carries a canvas group.</summary>
    public Image? outsideBackground;

    /// <summary>The inside view, tinted by the light.</summary>
    public Image? insideBackground;

    /// <summary>Plays the building's "BuildShelter" trigger.</summary>
    public Animator? shelterAnimator;

    /// <summary>Plays the horse's "AddHorse" trigger.</summary>
    public Animator? horseAnimator;

    /// <summary>The inside's tint with the light on.</summary>
    public Color colorLightOn = Color.White;

    /// <summary>The inside's tint with the light off.</summary>
    public Color colorLightOff = new(0.35f, 0.38f, 0.62f, 1f);

    /// <summary>The horse inside the shelter.</summary>
    public SkeletonGraphic? skeletonGraphic;

    /// <summary>Sounds when the shelter is built.</summary>
    public SimpleAudioClipLauncher? audioBuild;

    /// <summary>Sounds when the horse is petted.</summary>
    public SimpleAudioClipLauncher? audioPet;

    /// <summary>The horse's needs and name, created at start.</summary>
    public TamagotchiData? tamagotchiData;

    /// <summary>The last started fall-asleep routine.</summary>
    public RoutineHandle? sleepAnimRoutine;

    /// <summary>The current state.</summary>
    public EShelterState shelterState = EShelterState.mapIncompleted;

    /// <summary>Where the tutorial's spoken requests for the build and the horse go.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The current state; writing it also shows the state's control.</summary>
    public EShelterState ShelterStateField
    {
        get => shelterState;
        set
        {
            shelterState = value;
            buildButton?.ChangeButtonState(value);
        }
    }

    /// <summary>The horse's name; writing it renames and saves the horse.</summary>
    public string HorseName
    {
        get => horseName;
        set
        {
            horseName = value;
            if (tamagotchiData is not null) tamagotchiData.HorseName = value;
        }
    }

    /// <summary>Hides the inside view until the shelter is opened.</summary>
    protected override void OnCreate()
    {
        if (insideBackground is null) return;
        bool lightOn = SaveGameManager.Instance?.GetTamagotchiToggleLight(worldIndex) ?? true;
        insideBackground.Color = (lightOn ? colorLightOn : colorLightOff).WithAlpha(0f);
    }

    /// <summary>Listens to its button and the farm's channels.</summary>
    protected override void OnEnable()
    {
        tamagotchiButton?.OnClick.AddListener(AppearTamagotchi);
        nameInputField?.OnEndEdit.AddListener(AddHorseName);
        if (buildButtonChannel is not null) buildButtonChannel.BuildButtonAction += EvaluateShelterState;
        if (tamagotchiChannel is not null) tamagotchiChannel.OnTamagotchiDisabled += OnTamagotchiDisabled;
        if (shelterChannel is not null)
        {
            shelterChannel.ToggleLightAction += ToggleLight;
            shelterChannel.PetLoveAction += PetLove;
        }
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        tamagotchiButton?.OnClick.RemoveListener(AppearTamagotchi);
        nameInputField?.OnEndEdit.RemoveListener(AddHorseName);
        if (buildButtonChannel is not null) buildButtonChannel.BuildButtonAction -= EvaluateShelterState;
        if (tamagotchiChannel is not null) tamagotchiChannel.OnTamagotchiDisabled -= OnTamagotchiDisabled;
        if (shelterChannel is not null)
        {
            shelterChannel.ToggleLightAction -= ToggleLight;
            shelterChannel.PetLoveAction -= PetLove;
        }
    }

    /// <summary>Loads the horse and the saved state, then settles the look at the end of the frame.</summary>
    protected override void OnStart() => StartRoutine(StartUp());

    /// <summary>Asks for the build, or for the horse once built; a shelter that got its horse before a restart finishes the step at once.</summary>
    public void BeginFTUEStep()
    {
        var saved = SaveGameManager.Instance?.GetShelterState(worldIndex);
        if (saved == EShelterState.finished) FinishFTUEStep();
        else voiceChannel?.InvokeActionCompleted(saved == EShelterState.built ? EVoiceID.FarmHorse : EVoiceID.FarmBuild);
    }

    /// <inheritdoc />
    public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();

    /// <summary>Recomputes an unbuilt shelter's state from the completed worlds.</summary>
    public void EvaluateShelterState()
    {
        if (shelterState is EShelterState.built or EShelterState.finished) return;
        int completedWorlds = SaveGameManager.Instance?.GetCompletedWorlds() ?? 0;
        ShelterStateField = worldIndex switch
        {
            ComingSoonIndex => EShelterState.comingSoon,
            0 => EShelterState.buyAvailable,
            _ => completedWorlds - 1 < worldIndex ? EShelterState.mapIncompleted : EShelterState.buyAvailable,
        };
    }

    /// <summary>Builds the shelter (the build tap).</summary>
    public void BuyShelter()
    {
        ShelterStateField = EShelterState.built;
        SaveGameManager.Instance?.SetShelterState(EShelterState.built, worldIndex);
        if (SaveGameManager.Instance?.GetIsFTUECompleted() == false) voiceChannel?.InvokeActionCompleted(EVoiceID.FarmHorse);
        StartRoutine(BuildRoutine());
    }

    /// <summary>Brings the horse in (the add-horse tap).</summary>
    public void AddHorse()
    {
        ShelterStateField = EShelterState.finished;
        var save = SaveGameManager.Instance;
        save?.SetShelterState(EShelterState.finished, worldIndex);
        save?.SetMaxShelterFinished(EShelterState.finished, worldIndex);
        StartRoutine(AddHorseRoutine());
    }

    /// <summary>Opens the horse screen of this shelter: the outside view fades into the inside.</summary>
    public void AppearTamagotchi()
    {
        if (tamagotchiData is null) return;
        tamagotchiChannel?.InvokeTamagotchiEnabled(tamagotchiData, worldIndex);
        if (tamagotchiButton is not null) tamagotchiButton.Interactable = false;
        FadeViews(outsideAlpha: 0f, insideAlpha: 1f);
        shelterImage?.GameObject.SetActive(false);
        nameInputField?.GameObject.SetActive(false);
        if (mask is not null) mask.Enabled = false;
    }

    /// <summary>Closes this shelter's inside view and shows the name the horse may have been given.</summary>
    public void OnTamagotchiDisabled(int index)
    {
        if (index != worldIndex) return;
        DissapearTamagotchi();
        if (tamagotchiData is null) return;
        tamagotchiData.LoadHorseNamePlayerPrefs();
        horseName = tamagotchiData.horseName;
        if (nameInputField is not null) nameInputField.Text = tamagotchiData.horseName;
    }

    /// <summary>Switches this shelter's light: the horse sleeps in the dark and wakes in the light.</summary>
    public void ToggleLight(int index)
    {
        if (index != worldIndex) return;
        var save = SaveGameManager.Instance;
        bool wasOn = save?.GetTamagotchiToggleLight(worldIndex) ?? true;
        save?.SetTamagotchiToggleLight(worldIndex, !wasOn);
        if (insideBackground is not null)
        {
            Tweens.Kill(insideBackground);
            insideBackground.TweenColor(wasOn ? colorLightOff : colorLightOn, 1f);
        }
        StopRoutine(sleepAnimRoutine);
        sleepAnimRoutine = null;
        if (wasOn) sleepAnimRoutine = StartRoutine(SleepRoutine());
        else LaunchAnimation(idleAnimation, true);
    }

    /// <summary>Pets this shelter's horse.</summary>
    public void PetLove(int index)
    {
        if (index != worldIndex) return;
        LaunchAnimation(loveAnimation, false);
        audioPet?.PlayAudioInteractable(false);
    }

    /// <summary>Renames the horse from the farm's name field.</summary>
    public void AddHorseName(string name)
    {
        if (tamagotchiData is null) return;
        tamagotchiData.HorseName = name;
        horseName = tamagotchiData.horseName;
        if (nameInputField is not null && nameInputField.Text != horseName) nameInputField.Text = horseName;
    }

    /// <summary>Plays a horse animation on the main track, replacing the current one.</summary>
    public void LaunchAnimation(string animationName, bool loop) => skeletonGraphic?.Player.SetAnimation(0, animationName, loop);

    private IEnumerator StartUp()
    {
        tamagotchiData = new TamagotchiData(horseName, worldIndex);
        tamagotchiData.LoadDataFromPlayerPrefs();
        horseName = tamagotchiData.horseName;
        if (nameInputField is not null) nameInputField.Text = tamagotchiData.horseName;
        ShelterStateField = SavedState();
        yield return Wait.EndOfFrame;

        EvaluateShelterState();
        if (shelterState is EShelterState.built or EShelterState.finished && shelterImage is not null) shelterImage.Color = Color.White;
        if (worldIndex % 2 == 0 && outsideBackground is not null)
        {
            var scale = outsideBackground.Transform.LocalScale;
            outsideBackground.Transform.LocalScale = scale with { X = -scale.X };
        }
        bool lightOn = SaveGameManager.Instance?.GetTamagotchiToggleLight(worldIndex) ?? true;
        LaunchAnimation(lightOn ? idleAnimation : sleepAnimationLoop, true);
    }

    private EShelterState SavedState()
    {
        var saved = SaveGameManager.Instance?.GetShelterState(worldIndex) ?? EShelterState.mapIncompleted;
        if (Enum.IsDefined(saved)) return saved;
        Log.Warning($"The saved state {(int)saved} of shelter {worldIndex} is not a shelter state; the shelter starts unbuilt.");
        return EShelterState.mapIncompleted;
    }

    private IEnumerator BuildRoutine()
    {
        shelterAnimator?.SetTrigger("BuildShelter");
        audioBuild?.PlayAudioInteractable(false);
        yield return null;
        if (shelterImage is not null) shelterImage.Color = Color.White;
        buildButtonChannel?.InvokeBuildButtonAction();
        Log.Info("Shelter Added");
    }

    private IEnumerator AddHorseRoutine()
    {
        yield return null;
        if (shelterImage is not null) shelterImage.Color = Color.White;
        buildButtonChannel?.InvokeBuildButtonAction();
        horseAnimator?.SetTrigger("AddHorse");
        yield return Wait.Seconds(2f);
        if (SaveGameManager.Instance?.GetIsFTUECompleted() == false)
        {
            AppearTamagotchi();
            FinishFTUEStep();
        }
    }

    private IEnumerator SleepRoutine()
    {
        LaunchAnimation(sleepAnimation, false);
        yield return Wait.Seconds(timeSleepAnim);
        LaunchAnimation(sleepAnimationLoop, true);
    }

    private void DissapearTamagotchi()
    {
        if (tamagotchiButton is not null) tamagotchiButton.Interactable = true;
        FadeViews(outsideAlpha: 1f, insideAlpha: 0f);
        shelterImage?.GameObject.SetActive(true);
        nameInputField?.GameObject.SetActive(true);
        if (mask is not null) mask.Enabled = true;
    }

    private void FadeViews(float outsideAlpha, float insideAlpha)
    {
        float duration = tamagotchiChannel?.transitionDuration ?? 0f;
        if (outsideBackground?.GetComponent<CanvasGroup>() is { } outside)
        {
            Tweens.Kill(outside);
            outside.TweenAlpha(outsideAlpha, duration);
        }
        if (insideBackground is not null)
        {
            Tweens.Kill(insideBackground);
            insideBackground.TweenAlpha(insideAlpha, duration);
        }
    }
}
