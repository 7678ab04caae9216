using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The consent panel's behaviour: its buttons answer the question, which reaches the listener and
/// closes the panel. A panel that starts after the question was already decided closes at once. The
/// privacy-policy and terms pages open only through the parental gate.
/// </summary>
public sealed class ConsentDialog : Component
{
    /// <summary>The panel's scene object.</summary>
    public GameObject? ConsentPanel;

    /// <summary>The key of the privacy-policy page among the game's links.</summary>
    public const string PrivacyPolicyKey = "privacyPolicy";

    /// <summary>The key of the terms-of-service page among the game's links.</summary>
    public const string TermsOfServiceKey = "termsOfService";

    /// <summary>Who hears the answer.</summary>
    public IConsentListener? listener;

    /// <summary>The grown-ups' check every link passes first.</summary>
    public ParentalGate? parentalGate;

    /// <summary>The privacy-policy page; empty means the address the game's links file holds.</summary>
    public static string privacyPolicy
    {
        get => Runtime.Current?.State<Shared>().privacyPolicy ?? "";
        set { if (Runtime.Current is { } runtime) runtime.State<Shared>().privacyPolicy = value; }
    }

    /// <summary>The terms-of-service page; empty means the address the game's links file holds.</summary>
    public static string termsofService
    {
        get => Runtime.Current?.State<Shared>().termsofService ?? "";
        set { if (Runtime.Current is { } runtime) runtime.State<Shared>().termsofService = value; }
    }

    /// <summary>The dialog registered last, or none.</summary>
    public static ConsentDialog? Instance => Runtime.Current?.State<Shared>().instance;

    /// <summary>The last answer given in the dialog this run.</summary>
    public static bool userConsent
    {
        get => Runtime.Current?.State<Shared>().userConsent ?? false;
        set { if (Runtime.Current is { } runtime) runtime.State<Shared>().userConsent = value; }
    }

    /// <summary>Registers itself as the dialog.</summary>
    protected override void OnCreate()
    {
        GameObject.Runtime.State<Shared>().instance = this;
        ConsentPanel ??= GameObject;
    }

    /// <summary>Closes at once when the question is no longer open.</summary>
    protected override void OnStart()
    {
        if (Prefs.GetString(VondrelPackagesManager.UserConsentKey, UserConsentVDM.Undecided) != UserConsentVDM.Undecided) CloseDiaglog();
    }

    /// <summary>Leaves the registration when the panel goes.</summary>
    protected override void OnDestroy()
    {
        var shared = GameObject.Runtime.State<Shared>();
        if (shared.instance == this) shared.instance = null;
    }

    /// <summary>The consent button: consent given.</summary>
    public void ConsentOK() => Answer(true);

    /// <summary>The refuse button: consent refused.</summary>
    public void ConsentKO() => Answer(false);

    /// <summary>Opens the privacy-policy page once a grown-up has answered the gate.</summary>
    public void ShowPrivacyPolicy() => OpenBehindGate(PrivacyPolicyKey, privacyPolicy);

    /// <summary>Opens the terms-of-service page once a grown-up has answered the gate.</summary>
    public void ShowTermsOfService() => OpenBehindGate(TermsOfServiceKey, termsofService);

    /// <summary>Replaces the privacy-policy page.</summary>
    public static void SetPrivacyPolicyURL(string p) => privacyPolicy = p;

    /// <summary>Replaces the terms-of-service page.</summary>
    public static void SetTermsOfServiceURL(string p) => termsofService = p;

    /// <summary>Deactivates the registered dialog's panel.</summary>
    public void CloseDiaglog() => ClosePanel();

    /// <summary>Activates this dialog's panel.</summary>
    public void OpenDialog() => ConsentPanel?.SetActive(true);

    /// <summary>Activates the registered dialog's panel.</summary>
    public static void ShowPanel() => Instance?.ConsentPanel?.SetActive(true);

    /// <summary>Deactivates the registered dialog's panel.</summary>
    public static void ClosePanel() => Instance?.ConsentPanel?.SetActive(false);

    /// <summary>Sets who hears the answer.</summary>
    public void SetConsentListener(IConsentListener consentListener) => listener = consentListener;

    private void Answer(bool consent)
    {
        userConsent = consent;
        listener?.ConsentSetted(consent);
        CloseDiaglog();
    }

    private void OpenBehindGate(string key, string url)
    {
        if (parentalGate is null)
        {
            Log.Error($"ConsentDialog: no parental gate stands before '{key}'; nothing opens.");
            return;
        }
        if (url.Length > 0) GameLinks.Of(GameObject.Runtime).Set(key, url);
        parentalGate.Ask(key);
    }

    private sealed class Shared
    {
        public ConsentDialog? instance;
        public bool userConsent;
        public string privacyPolicy = "";
        public string termsofService = "";
    }
}
