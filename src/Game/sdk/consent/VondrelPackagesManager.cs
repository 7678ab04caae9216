using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The packages' manager for the run: it runs the consent check and hands the answer first to the
/// ad-mediation facade, then to the game's listener.
/// </summary>
public sealed class VondrelPackagesManager : Singleton<VondrelPackagesManager>, IConsentListener
{
    /// <summary>The key of the stored consent answer.</summary>
    public const string UserConsentKey = "user_consent";

    /// <summary>Whether the manager has registered itself.</summary>
    public bool initialized;

    /// <summary>The game's listener, or none.</summary>
    public IConsentListener? consentDeveloper;

    /// <summary>Registers itself for the run.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance) initialized = true;
    }

    /// <summary>Sets the game's listener.</summary>
    public void SetConsentListener(IConsentListener consentListener) => consentDeveloper = consentListener;

    /// <summary>Runs the consent check, which answers now or once the dialog is answered.</summary>
    public void SetUp()
    {
        var checker = new UserConsentVDM();
        checker.SetConsentListener(this);
        checker.CheckConsent();
    }

    /// <summary>Hands the answer to the ad-mediation facade, then to the game's listener when one is set.</summary>
    public void ConsentSetted(bool consent)
    {
        AdsManagerVDM.ConsentSetted(consent);
        consentDeveloper?.ConsentSetted(consent);
    }

    /// <summary>The platform's tracking-authorization answer: whatever it says, consent is refused.</summary>
    public void OnAuthorizationSetted(bool result)
    {
        Prefs.SetString(UserConsentKey, UserConsentVDM.Refused);
        ConsentSetted(false);
    }
}
