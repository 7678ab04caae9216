using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The packages manager that owns the consent question. An answer stored on an earlier launch is
/// handed to the listener at once; without one the question stays open and the start-up scene's
/// own timer moves on.
/// </summary>
public sealed class VondrelPackagesManager : Singleton<VondrelPackagesManager>
{
    /// <summary>The key of the stored consent answer.</summary>
    public const string UserConsentKey = "user_consent";

    /// <summary>Who hears the consent answer.</summary>
    public IConsentListener? consentDeveloper;

    /// <summary>Runs the consent check: answers the listener now when an answer was stored before.</summary>
    public void SetUp()
    {
        if (Prefs.HasKey(UserConsentKey)) consentDeveloper?.ConsentSetted(true);
    }

    /// <summary>Delivers an answer given by the player.</summary>
    public void Answer(bool consent) => consentDeveloper?.ConsentSetted(consent);
}
