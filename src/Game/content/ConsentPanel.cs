/*
 * Turns the consent question into a template whose factory runs Build, which makes a new panel in
 * the language the runtime reports at that moment. Build creates the root and its ConsentDialog
 * first, because the buttons made later send their clicks to that dialog. The dim layer, the card
 * and its contents follow, and the parental gate comes last. Answer and Link make the two button
 * styles, and both register the button for the click sound.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the consent panel template "PanelConsent": a dimmed screen with a card asking a grown-up,
/// a big green yes, a big coral no, and the privacy and terms pages behind the parental gate.
/// </summary>
public static class ConsentPanel
{
    /// <summary>
    /// Keyed by two-letter language code. A new language needs all six texts, and they have to suit
    /// fixed boxes: the body gets 960 by 180 units at size 42. The "en" entry must stay, since
    /// Build falls back to it through the indexer, which throws on a missing key.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Body, string Yes, string No, string Privacy, string Terms)> Texts = new()
    {
        ["en"] = ("For grown-ups", "May Little Stable keep notes on how the game is played? The notes stay on this computer and are never sent anywhere.",
            "Yes", "No", "Privacy", "Terms"),
        ["es"] = ("Para los mayores", "¿Puede Little Stable guardar notas sobre cómo se juega? Las notas se quedan en este ordenador y nunca se envían a ningún sitio.",
            "Sí", "No", "Privacidad", "Condiciones"),
    };

    /// <summary>The panel template, under the name the consent check loads it by.</summary>
    public static ObjectTemplate Template(Runtime runtime) => new(UserConsentVDM.PanelName, (_, parent) => Build(runtime, parent));

    private static GameObject Build(Runtime runtime, Transform? parent)
    {
        // The match is exact and case-sensitive: "es" gives Spanish, while "fr" or "ES" gives
        // English.
        var texts = Texts.TryGetValue(runtime.Services.SystemLanguage, out var spoken) ? spoken : Texts["en"];
        var audio = GameAudioRig.Ensure(runtime);

        var root = GameObject.CreateUI(UserConsentVDM.PanelName, parent);
        root.RectTransform!.Stretch(0, 0, 0, 0);
        var dialog = root.AddComponent<ConsentDialog>();
        dialog.ConsentPanel = root;

        var dim = UiFactory.CreatePanel(root.Transform, null, Color.FromHex("#2b1a14").WithAlpha(0.6f), 0f, "Dim");
        // Makes the dimmed area take pointer hits itself, so a press beside the card lands here
        // and not on what lies behind the panel.
        dim.RaycastTarget = true;

        var card = UiFactory.CreateImage(root.Transform, UiKit.Card(), new Vector2(1160, 880), "Card");
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1160, 880));

        FarmArt.Picture(card.Transform, Sprites.Load("art/icons/heart.svg"), new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(130, 130), "Heart");
        var title = FarmArt.Label(card.Transform, texts.Title, 64f, new Vector2(0.5f, 1f), new Vector2(0, -230), new Vector2(1000, 90), "Title");
        title.Color = GamePalette.Outline;
        var body = FarmArt.Label(card.Transform, texts.Body, 42f, new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(960, 180), "Body");
        body.Bold = false;
        body.Color = GamePalette.Outline;

        // Yes and no share the card's bottom-centre anchor and sit 460 apart; at 380 wide that
        // leaves 80 between them. The links below use the same two x positions.
        var yes = Answer(card.Transform, "art/icons/check.svg", "art/ui/button_wide_yes.svg", texts.Yes, new Vector2(-230, 290), audio, "ConsentYes");
        yes.OnClick.AddListener(dialog.ConsentOK);
        var no = Answer(card.Transform, "art/icons/close.svg", "art/ui/button_wide_no.svg", texts.No, new Vector2(230, 290), audio, "ConsentNo");
        no.OnClick.AddListener(dialog.ConsentKO);

        Link(card.Transform, texts.Privacy, new Vector2(-230, 130), audio, "PrivacyPolicy").OnClick.AddListener(dialog.ShowPrivacyPolicy);
        Link(card.Transform, texts.Terms, new Vector2(230, 130), audio, "TermsOfService").OnClick.AddListener(dialog.ShowTermsOfService);
        // The gate is parented to the root, not the card, and becomes the root's last child. The
        // link listeners above are already attached, but they run only on a click, after this
        // field is set.
        dialog.parentalGate = PopupScreens.Gate(runtime, root.Transform);
        return root;
    }

    private static Button Answer(Transform parent, string icon, string background, string label, Vector2 position, GameAudioRig audio, string name)
    {
        var size = new Vector2(380, 150);
        // No label is passed because the text is added separately below, shifted 50 right of
        // centre to leave room for the icon at the left edge.
        var button = UiFactory.CreateButton(parent, Sprites.Load(background), null, size, name: name);
        button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0f), position, size);
        FarmArt.Picture(button.Transform, Sprites.Load(icon), new Vector2(0f, 0.5f), new Vector2(90, 4), new Vector2(96, 96), "Icon");
        var text = FarmArt.Label(button.Transform, label, 60f, new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(220, 110), "Label");
        text.Color = Color.FromHex("#fff8e7");
        text.OutlineColor = GamePalette.Outline;
        text.OutlineWidth = 5f;
        audio.AddButtonClick(button);
        return button;
    }

    private static Button Link(Transform parent, string label, Vector2 position, GameAudioRig audio, string name)
    {
        var size = new Vector2(340, 120);
        var button = UiFactory.CreateButton(parent, Sprites.Load("art/ui/button_wide.svg"), label, size, name: name);
        button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0f), position, size);
        // Unlike Answer, this restyles the label CreateButton made, so it relies on a text child
        // being there.
        var text = button.GetComponentInChildren<UiText>()!;
        text.FontSize = 42f;
        text.Color = UiKit.Cream;
        text.OutlineColor = UiKit.Ink;
        text.OutlineWidth = 4f;
        audio.AddButtonClick(button);
        return button;
    }
}
