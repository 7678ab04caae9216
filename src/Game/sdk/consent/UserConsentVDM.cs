using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Decides whether the consent question is asked: never in a child-directed build, only while the
/// stored answer reads "NON" otherwise. Stores the answer and reports it to its listener.
/// </summary>
public sealed class UserConsentVDM : IConsentListener
{
    /// <summary>Stored while nothing is decided (also the reading of a missing key).</summary>
    public const string Undecided = "NON";

    /// <summary>Stored when consent is given.</summary>
    public const string Given = "OK";

    /// <summary>Stored when consent is refused, or the build is child-directed, or start-up has marked the question decided.</summary>
    public const string Refused = "KO";

    /// <summary>The template name of the consent panel.</summary>
    public const string PanelName = "PanelConsent";

    /// <summary>The name of the canvas the panel is put under.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>Who hears the answer.</summary>
    public IConsentListener? consentListener;

    /// <summary>Answers at once (child-directed build, or an answer stored before) or shows the dialog.</summary>
    public void CheckConsent()
    {
        if (VondrelTools.assignToolsObject().isChildDirected)
        {
            ConsentSetted(false);
            return;
        }
        string stored = Prefs.GetString(VondrelPackagesManager.UserConsentKey, Undecided);
        if (stored == Undecided)
        {
            ShowConsent();
            return;
        }
        if (stored != Given && stored != Refused)
            Log.Warning($"UserConsentVDM: the stored consent '{stored}' is not one this game writes; it counts as refused.");
        ConsentSetted(stored == Given);
    }

    /// <summary>Puts the consent panel under the "Canvas" (made when the scene has none) and listens to it.</summary>
    public void ShowConsent()
    {
        var runtime = Runtime.Current;
        var template = runtime is null ? null : GameResources.Of(runtime).Get(PanelName);
        if (runtime is null || template is null)
        {
            Log.Error($"UserConsentVDM: the {PanelName} template is missing; the question is not asked.");
            return;
        }
        var canvas = runtime.Find(CanvasName) ?? CreateCanvas();
        var panel = runtime.Instantiate(template, canvas.Transform);
        var dialog = panel.GetComponentInChildren<ConsentDialog>();
        dialog?.SetConsentListener(this);
    }

    /// <summary>Stores "OK" for consent, else "KO", and reports the same answer.</summary>
    public void ConsentSetted(bool consent)
    {
        Prefs.SetString(VondrelPackagesManager.UserConsentKey, consent ? Given : Refused);
        consentListener?.ConsentSetted(consent);
    }

    /// <summary>The platform's tracking-authorization answer: consent is refused whatever it says.</summary>
    public void OnAuthorizationSetted(bool result)
    {
        Prefs.SetString(VondrelPackagesManager.UserConsentKey, Refused);
        consentListener?.ConsentSetted(false);
    }

    /// <summary>Sets who hears the answer.</summary>
    public void SetConsentListener(IConsentListener listener) => consentListener = listener;

    private static GameObject CreateCanvas()
    {
        // The engine's event system reaches every canvas, so the scaler is all a new canvas needs.
        return UiFactory.CreateCanvas(CanvasName, CanvasRenderMode.ScreenSpaceOverlay, sortingOrder: 1).GameObject;
    }
}
