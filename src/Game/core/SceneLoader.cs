using System.Collections;
using System.Diagnostics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The start-up scene's loader: hands the consent question to the packages manager, unlocks every
/// level, and opens the map one second after the consent answer or five seconds after start,
/// whichever comes first (and, with several children's profiles, once one has been picked).
/// </summary>
public sealed class SceneLoader : Component, IConsentListener
{
    /// <summary>The key of the stored consent value.</summary>
    public const string userConsentState = VondrelPackagesManager.UserConsentKey;

    /// <summary>The value stored when the consent answer arrives.</summary>
    public const string userConsentSetted = "KO";

    /// <summary>The scene opened when start-up ends.</summary>
    public string _sceneID = "SC_MainMenu";

    /// <summary>Seconds after start at which the map opens without an answer.</summary>
    public float maxWaitSeconds = 5f;

    /// <summary>Seconds after the answer at which the map opens.</summary>
    public float answeredWaitSeconds = 1f;

    /// <summary>The children's pictures, when there are several profiles: the map waits for one to be picked.</summary>
    public ProfilePicker? profilePicker;

    /// <summary>Unlocks every level and asks the consent question; the scene's weekly reward pays when it starts, before the map.</summary>
    protected override void OnCreate()
    {
        var save = SaveGameManager.Instance;
        save?.SetLevelUnlocked(save.GetMaxLevel());
        var packages = VondrelPackagesManager.Instance;
        if (packages is null) return;
        packages.SetConsentListener(this);
        packages.SetUp();
    }

    /// <summary>Arms the longest wait.</summary>
    protected override void OnStart() => StartRoutine(LoadScene(maxWaitSeconds));

    /// <summary>Stores that the question was answered and arms the short wait.</summary>
    public void ConsentSetted(bool consent)
    {
        Log.Info($"SceneLoader: consent answered.{Environment.NewLine}{new StackTrace(1, false)}");
        Prefs.SetString(userConsentState, userConsentSetted);
        StartRoutine(LoadScene(answeredWaitSeconds));
    }

    /// <summary>Waits the given seconds of game time, then opens the scene named <see cref="_sceneID"/>.</summary>
    public IEnumerator LoadScene(float secondsDelay)
    {
        yield return Wait.Seconds(secondsDelay);
        if (profilePicker is not null)
        {
            while (!profilePicker.Picked) yield return null;
            // The picked child's save gets the same start-up as the first one had.
            var save = SaveGameManager.Instance;
            save?.SetLevelUnlocked(save.GetMaxLevel());
        }
        if (!GameObject.Runtime.Scenes.IsLoadPending) GameObject.Runtime.Scenes.LoadScene(_sceneID);
    }

    /// <summary>Forgets this loader as the consent listener when the start-up scene goes.</summary>
    protected override void OnDestroy()
    {
        var packages = VondrelPackagesManager.Instance;
        if (packages is not null && ReferenceEquals(packages.consentDeveloper, this)) packages.consentDeveloper = null;
    }
}
