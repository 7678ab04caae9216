/*
 * Builds a selector minigame for one kind of piece: its canvas, its panel of buttons and the
 * objects that react to taps. Template only wraps the building code; the callback creates a root,
 * wires the shared channels into a SelectorMinigame and hangs the canvas under that root. Each
 * piece button reports to the selector through its own OutfitButton, while the start button drives
 * the panel controller.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The outfit selectors, one per kind: a start button slides in from the left; its tap slides in the
/// panel of the kind's pieces; tapping a piece dresses the fairy and ends the minigame. The first
/// selector of a level also brings the fairy, who stays for the rest of the level.
/// </summary>
public static class SelectorMinigameTemplate
{
    /// <summary>The template names, by kind.</summary>
    public static readonly IReadOnlyDictionary<EOutfitType, string> Names = new Dictionary<EOutfitType, string>
    {
        [EOutfitType.Top] = "TopSelector",
        [EOutfitType.Bottom] = "BottomSelector",
        [EOutfitType.Complement] = "ComplementSelector",
    };

    /// <summary>
    /// Must have an entry for each kind in Names, because the callback indexes both dictionaries
    /// and a missing key throws.
    /// </summary>
    private static readonly Dictionary<EOutfitType, EVoiceID> Voices = new()
    {
        [EOutfitType.Top] = EVoiceID.L7M1,
        [EOutfitType.Bottom] = EVoiceID.L7M2,
        [EOutfitType.Complement] = EVoiceID.L7M3,
    };

    /// <summary>The selector template of a kind.</summary>
    public static ObjectTemplate Template(EOutfitType kind) => new(Names[kind], parent =>
    {
        var root = new GameObject(Names[kind], parent);
        var runtime = root.Runtime;
        var content = DressContent.Of(runtime);
        var audio = GameAudioRig.Ensure(runtime);
        // Looks for a fairy in the whole runtime, so a later selector finds the first one's and
        // builds no second. She hangs under the root of the selector that built her and shares the
        // dress channel with the others.
        if (runtime.FindObjectOfType<FairyState>() is null) FairyFigure.Build(root.Transform, content);

        var selector = root.AddComponent<SelectorMinigame>();
        selector.dressEventChannel = content.DressChannel;
        selector.miniGameChannel = LevelAssets.Of(runtime).MinigameChannel;
        selector.voiceChannel = audio.VoiceChannel;
        selector.voiceIDs = [Voices[kind]];

        var canvas = UiFactory.CreateCanvas($"{Names[kind]}Canvas", sortingOrder: 4);
        canvas.Transform.SetParent(root.Transform, false);
        var panel = UiFactory.CreateImage(canvas.Transform, Sprites.Load("art/ui/panel.svg"), new Vector2(300f, 1000f), "Pieces");
        panel.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(300f, 1000f), new Vector2(0f, 0.5f));
        var catalogue = content.Catalogue(kind);
        // Shows at most four pieces, since that is what the panel holds: centres at y 360, 120,
        // -120 and -360, with 220-pixel buttons 240 apart, reach 470 of the 500 pixels on either
        // side of its middle. Pieces after the fourth get no button.
        for (int i = 0; i < catalogue.outfits.Length && i < 4; i++)
        {
            var outfit = catalogue.outfits[i];
            var button = UiFactory.CreateButton(panel.Transform, outfit.imgSprite, null, new Vector2(220f, 220f), name: outfit.id);
            button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 360f - 240f * i), new Vector2(220f, 220f));
            // Carries the kind and id of this button's piece, so the click listener needs no
            // captured loop variable.
            var pick = button.GameObject.AddComponent<OutfitButton>();
            pick.selector = selector;
            pick.outfitType = kind;
            pick.outfitId = outfit.id;
            button.OnClick.AddListener(pick.Pick);
            audio.AddButtonClick(button);
        }

        var start = UiFactory.CreateButton(canvas.Transform, Sprites.Load("art/ui/button_round.svg"), null, new Vector2(240f, 252f), name: "StartButton");
        start.GameObject.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(220f, 0f), new Vector2(240f, 252f));
        var icon = UiFactory.CreateImage(start.Transform, Sprites.Load("art/icons/play.svg"), new Vector2(150f, 150f), "Icon");
        // Lets a tap on the icon reach the round button beneath it.
        icon.RaycastTarget = false;
        audio.AddButtonClick(start);

        var panelController = canvas.GameObject.AddComponent<UIPanelController>();
        panelController.itemPanel = panel.RectTransform;
        panelController.buttonStart = start.GameObject.RectTransform;
        panelController.appearSpeed = 1.5f;
        start.OnClick.AddListener(panelController.ShowUI);
        var hint = canvas.GameObject.AddComponent<SelectorHint>();
        hint.panelController = panelController;
        // Read after the loop, when the panel's first child is the button of the first piece; with
        // an empty catalogue it is null.
        hint.firstPiece = panel.Transform.Children.FirstOrDefault() as RectTransform;
        // Created after the panel and the start button, which keeps the hand the last child of the
        // canvas.
        hint.hand = HintHand.Create(canvas.Transform);
        // Set this late because the controller needs the panel and the start button, which are
        // built after the selector.
        selector.panelController = panelController;
        return root;
    });
}
