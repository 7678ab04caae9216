using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The first-time tutorial's controller of one scene: resumes the saved step (rolled back to a
/// checkpoint on a later visit), begins it when this scene holds it, and advances the saved step
/// each time a step finishes, until the last one completes the tutorial.
/// </summary>
public sealed class FTUEController : Component
{
    /// <summary>Number of the last step.</summary>
    public const int TOTAL_NUM_STEPS = 21;

    /// <summary>Step numbers the tutorial may resume at after a restart, ascending.</summary>
    public int[] checkPoints = [];

    /// <summary>The steps this scene holds.</summary>
    public SFTUEStep[] steps = [];

    /// <summary>Step number to step component, built at creation.</summary>
    public Dictionary<int, IFTUEStep> stepsDictionary = new();

    /// <summary>The step in progress.</summary>
    public int currentStep = 1;

    private Action? onFTUECompleted;

    /// <summary>The controller of the current scene, or none.</summary>
    public static FTUEController? Instance
    {
        get
        {
            var registered = Runtime.Current?.State<Registration>().instance;
            return registered is { IsDestroyed: false } ? registered : null;
        }
    }

    /// <summary>Called once when the last step finishes.</summary>
    public Action? OnFTUECompleted { get => onFTUECompleted; set => onFTUECompleted = value; }

    /// <summary>Registers this controller unless a live one already is, and maps the scene's steps.</summary>
    protected override void OnCreate()
    {
        if (Instance is not null) return;
        GameObject.Runtime.State<Registration>().instance = this;
        foreach (var step in steps)
        {
            var component = step.goStep?.GetComponent<IFTUEStep>();
            if (component is not null) stepsDictionary[step.numStep] = component;
        }
    }

    /// <summary>Resumes the tutorial unless it is over.</summary>
    protected override void OnStart()
    {
        var save = SaveGameManager.Instance;
        if (save is null || save.GetIsFTUECompleted()) return;
        EvaluateCurrentStep(save);
        ExecuteStep();
    }

    /// <summary>Leaves the registration to the next scene's controller.</summary>
    protected override void OnDestroy()
    {
        var registration = GameObject.Runtime.State<Registration>();
        if (registration.instance == this) registration.instance = null;
    }

    /// <summary>Ends the step in progress: the next one is stored and begun, or the last completes the tutorial.</summary>
    public void FinishStep()
    {
        var save = SaveGameManager.Instance;
        if (save is null || save.GetIsFTUECompleted()) return;
        if (currentStep != TOTAL_NUM_STEPS)
        {
            currentStep++;
            save.SetCurrentFTUEStep(currentStep);
            ExecuteStep();
        }
        else
        {
            save.SetFTUECompleted();
            onFTUECompleted?.Invoke();
        }
    }

    private void EvaluateCurrentStep(SaveGameManager save)
    {
        currentStep = save.GetCurrentFTUEStep();
        if (save.GetFirtTimePlayed()) return;
        // The greatest checkpoint not above the saved step; a step below every checkpoint stays.
        int resume = currentStep;
        foreach (int checkPoint in checkPoints)
        {
            if (checkPoint <= currentStep) resume = checkPoint;
        }
        currentStep = resume;
    }

    private void ExecuteStep()
    {
        if (stepsDictionary.TryGetValue(currentStep, out var step)) step.BeginFTUEStep();
    }

    private sealed class Registration
    {
        public FTUEController? instance;
    }
}
