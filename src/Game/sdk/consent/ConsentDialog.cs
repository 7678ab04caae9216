using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The consent panel's behaviour: its buttons answer the question, which reaches the listener and
/// closes the panel. A panel that starts after the question was already decided closes at once.
/// </summary>
public sealed class ConsentDialog : Component
{
    /// <summary>The panel's scene object.</summary>
    public GameObject? ConsentPanel;

    /// <summary>Who hears the answer.</summary>
    public IConsentListener? listener;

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

    private sealed class Shared
    {
        public ConsentDialog? instance;
        public bool userConsent;
    }
}
