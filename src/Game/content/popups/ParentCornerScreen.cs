/*
 * Builds the grown-ups' settings popup and the gear that leads to it. Build makes one card with
 * four pages (main, profiles, reset and text), stores the parts that change in the fields of
 * ParentCorner and binds the buttons to its methods; this class keeps no state of its own. Gear
 * takes a finished gate and corner, so both must exist before it is called. Page, RowLabel and
 * TextButton give the pages a common layout, measured from the middle of the card.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the parent corner on a wide card, and the small gear on the map that opens it through the
/// parental gate after a two-second hold. The corner is for grown-ups: its controls are ordinary
/// adult-sized buttons with written labels.
/// </summary>
public static class ParentCornerScreen
{
    /// <summary>Side of the map's gear, in canvas pixels: small on purpose.</summary>
    public const float GearSize = 84f;

    /// <summary>
    /// Anchor for the buttons and the scroll view: their positions are offsets from the middle of
    /// the page, with positive y upwards.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The order is a contract with ParentCorner: a label's index is what ChangeVolume receives and
    /// where its text sits in volumeTexts. Reordering the labels alone would put the wrong name
    /// beside a volume.
    /// </summary>
    private static readonly string[] VolumeLabels = ["ID_PARENT_MUSIC", "ID_PARENT_EFFECTS", "ID_PARENT_VOICE"];

    // In the order of EPointerStyle.
    private static readonly string[] PointerLabels = ["ID_PARENT_POINTER_SYSTEM", "ID_PARENT_POINTER_BIG", "ID_PARENT_POINTER_NONE"];

    /// <summary>The gear at the bottom-left corner of <paramref name="parent"/>; a two-second hold asks the gate, whose right answer opens the corner.</summary>
    public static HoldToOpenButton Gear(Runtime runtime, Transform parent, ParentalGate gate, ParentCorner corner)
    {
        var image = UiFactory.CreateImage(parent, Sprites.Load("art/icons/settings.svg"), new Vector2(GearSize, GearSize), "ParentCornerGear");
        // The offset follows the size: a side of 84 gives 63 pixels from the corner on both axes.
        image.RectTransform.Place(new Vector2(0f, 0f), new Vector2(GearSize * 0.75f, GearSize * 0.75f), new Vector2(GearSize, GearSize));
        image.Color = Color.White.WithAlpha(0.75f);
        var hold = image.GameObject.AddComponent<HoldToOpenButton>();
        hold.gate = gate;
        // The gear never opens the corner directly; it only hands over the gate and the action to
        // run on opening.
        hold.onOpen.AddListener(corner.Open);
        return hold;
    }

    /// <summary>The corner over the whole of <paramref name="parent"/>, hidden until opened.</summary>
    public static ParentCorner Build(Runtime runtime, Transform parent)
    {
        // Create returns the popup with its content switched off and its card set, so the rest is
        // built out of sight. The card's half size, 820 by 480, is the limit for the offsets used
        // below.
        var corner = PopupScreens.Create<ParentCorner>(parent, "ParentCorner", new Vector2(1640, 960));
        var audio = GameAudioRig.Ensure(runtime);
        corner.audioManager = audio.Manager;
        corner.voiceController = audio.VoiceController;
        // Labels receive plain strings here, in whatever language the table gives at the time of
        // building.
        var table = LocalizationTable.Of(runtime);
        var card = corner.card!;
        UiKit.Label(card, table.Get("ID_PARENT_TITLE"), 64, new Vector2(1200, 90), new Vector2(0, 400), "Title", UiKit.Ink, outlined: false);
        // The title and this button hang on the card, not on a page, so they stay in place
        // whichever page is showing.
        var close = UiKit.RoundButton(runtime, card, "art/icons/close.svg", 120, new Vector2(1f, 1f), new Vector2(-20, -20), "CloseButton");
        close.OnClick.AddListener(corner.Close);

        var main = Page(card, "MainPage");
        corner.mainPage = main;
        var values = new UiText[VolumeLabels.Length];
        for (int i = 0; i < VolumeLabels.Length; i++)
        {
            // The lambdas need their own copy: a for loop has a single variable, which would be 3
            // for all of them by the time a button is pressed.
            int index = i;
            // Rows are 90 apart: the volumes at 300, 210 and 120, then language at 30, reminders
            // at -60 and pointer at -150. Controls 80 high leave a gap of 10, so a new row means
            // moving those below it.
            float y = 300 - i * 90;
            RowLabel(main.Transform, table.Get(VolumeLabels[i]), y);
            // Passes a signed step, not a new level, so the corner works out the resulting volume
            // itself.
            TextButton(runtime, main.Transform, "-", new Vector2(120, 80), new Vector2(60, y), $"VolumeDown{i}", 64).OnClick.AddListener(() => corner.ChangeVolume(index, -ParentCorner.VolumeStep));
            // Left blank and kept for the corner to fill; it sits midway between the minus at 60
            // and the plus at 380.
            values[i] = UiKit.Label(main.Transform, "", 46, new Vector2(200, 90), new Vector2(220, y), $"Volume{i}", UiKit.Ink, outlined: false);
            TextButton(runtime, main.Transform, "+", new Vector2(120, 80), new Vector2(380, y), $"VolumeUp{i}", 64).OnClick.AddListener(() => corner.ChangeVolume(index, ParentCorner.VolumeStep));
        }
        corner.volumeTexts = values;

        RowLabel(main.Transform, table.Get("ID_PARENT_LANGUAGE"), 30);
        var languages = new Image[ParentSettings.Languages.Length];
        for (int i = 0; i < languages.Length; i++)
        {
            int index = i;
            // Each language is written in its own words, not taken from the table, so a parent can
            // find it whatever the current language. Every code other than "en" reads "Español",
            // so another language needs its own case here.
            var button = TextButton(runtime, main.Transform, ParentSettings.Languages[i] == "en" ? "English" : "Español", new Vector2(260, 80), new Vector2(120 + i * 290, 30), $"Language_{ParentSettings.Languages[i]}");
            button.OnClick.AddListener(() => corner.ChooseLanguage(index));
            // The corner gets the button's picture, at the same index that ChooseLanguage
            // receives.
            languages[i] = button.GetComponent<Image>()!;
        }
        corner.languageButtons = languages;

        RowLabel(main.Transform, table.Get("ID_PARENT_REMINDERS"), -60);
        var reminders = TextButton(runtime, main.Transform, "", new Vector2(260, 80), new Vector2(120, -60), "RemindersSwitch");
        reminders.OnClick.AddListener(corner.ToggleReminders);
        // The switch's text is found by the child's name, "Label"; if there is no such child, the
        // field is null.
        corner.remindersText = reminders.Transform.Find("Label")?.GameObject.GetComponent<UiText>();

        // Shares the reminders row, so it can't use RowLabel. At 300 wide it spans 250 to 550,
        // starting where the reminders button ends and stopping 20 short of the kiosk switch.
        var kioskLabel = UiKit.Label(main.Transform, table.Get("ID_PARENT_KIOSK"), 46, new Vector2(300, 80), new Vector2(400, -60), "KioskLabel", UiKit.Ink, outlined: false);
        kioskLabel.Alignment = TextAnchor.MiddleRight;
        var kiosk = TextButton(runtime, main.Transform, "", new Vector2(200, 80), new Vector2(670, -60), "KioskSwitch");
        kiosk.OnClick.AddListener(corner.ToggleKiosk);
        corner.kioskText = kiosk.Transform.Find("Label")?.GameObject.GetComponent<UiText>();

        RowLabel(main.Transform, table.Get("ID_PARENT_POINTER"), -150);
        var pointers = new Image[PointerLabels.Length];
        for (int i = 0; i < PointerLabels.Length; i++)
        {
            // The cast relies on the EPointerStyle values running from 0 in the order of
            // PointerLabels. Being declared inside the loop, the variable is also a separate one
            // for each lambda.
            var style = (EPointerStyle)i;
            var button = TextButton(runtime, main.Transform, table.Get(PointerLabels[i]), new Vector2(240, 80), new Vector2(110 + i * 260, -150), $"Pointer_{style}");
            button.OnClick.AddListener(() => corner.ChoosePointer(style));
            pointers[i] = button.GameObject.GetComponent<Image>()!;
        }
        corner.pointerButtons = pointers;

        corner.playTimeText = UiKit.Label(main.Transform, "", 40, new Vector2(1400, 70), new Vector2(0, -235), "PlayTime", UiKit.Ink, outlined: false);
        corner.statusText = UiKit.Label(main.Transform, "", 30, new Vector2(1500, 60), new Vector2(0, -295), "Status", UiKit.Ink, outlined: false);
        // Four buttons 370 wide and 400 apart leave gaps of 30, and the outer ones end at 785 of
        // the card's 820.
        var bottom = new Vector2(370, 100);
        TextButton(runtime, main.Transform, table.Get("ID_PARENT_CHILDREN"), bottom, new Vector2(-600, -385), "ProfilesButton", 30).OnClick.AddListener(corner.ShowProfiles);
        TextButton(runtime, main.Transform, table.Get("ID_PARENT_RESET"), bottom, new Vector2(-200, -385), "ResetButton", 30).OnClick.AddListener(corner.AskReset);
        TextButton(runtime, main.Transform, table.Get("ID_PARENT_RECORDS"), bottom, new Vector2(200, -385), "RecordsButton", 28).OnClick.AddListener(corner.ShowRecords);
        TextButton(runtime, main.Transform, table.Get("ID_PARENT_LICENCES"), bottom, new Vector2(600, -385), "LicencesButton", 30).OnClick.AddListener(corner.ShowLicences);

        var children = Page(card, "ProfilesPage");
        corner.profilesPage = children;
        var pictures = new Image[ProfileSaves.MaxProfiles];
        // Entries may be null, as slot 0 never gets a toggle.
        var toggles = new Button?[ProfileSaves.MaxProfiles];
        for (int slot = 0; slot < ProfileSaves.MaxProfiles; slot++)
        {
            int each = slot;
            // Columns are 360 apart from -540, so slot 1 is at -180. The last slot must still fit
            // the card's half width of 820.
            float x = -540 + slot * 360;
            pictures[slot] = UiKit.Picture(children.Transform, Sprites.Load(ProfileSaves.PicturePath(slot)), new Vector2(240, 240), new Vector2(x, 90), $"ProfilePicture{slot}");
            // The first profile shows its picture but can't be switched; its entry in
            // profileButtons stays null, and code that reads the array must allow for that.
            if (slot == 0) continue;
            toggles[slot] = TextButton(runtime, children.Transform, "", new Vector2(260, 100), new Vector2(x, -120), $"ProfileToggle{slot}");
            toggles[slot]!.OnClick.AddListener(() => corner.ToggleProfile(each));
        }
        corner.profilePictures = pictures;
        corner.profileButtons = toggles;
        TextButton(runtime, children.Transform, table.Get("ID_PARENT_BACK"), new Vector2(360, 100), new Vector2(0, -400), "ProfilesBackButton").OnClick.AddListener(corner.ShowMain);

        var reset = Page(card, "ResetPage");
        corner.resetPage = reset;
        UiKit.Label(reset.Transform, table.Get("ID_PARENT_RESET_CONFIRM"), 50, new Vector2(1300, 300), new Vector2(0, 120), "Question", UiKit.Ink, outlined: false);
        // Kept in a field as well as bound, so the corner can reach the button itself; the way
        // back beside it only needs its listener.
        corner.confirmResetButton = TextButton(runtime, reset.Transform, table.Get("ID_PARENT_RESET_YES"), new Vector2(420, 110), new Vector2(-260, -200), "ConfirmReset");
        corner.confirmResetButton.OnClick.AddListener(corner.ConfirmReset);
        TextButton(runtime, reset.Transform, table.Get("ID_PARENT_BACK"), new Vector2(420, 110), new Vector2(260, -200), "CancelReset").OnClick.AddListener(corner.ShowMain);

        var text = Page(card, "TextPage");
        corner.textPage = text;
        // The content is 1480 wide: the 1440 of the text plus a margin of 20 on each side.
        var scroll = UiFactory.CreateScrollView(text.Transform, new Vector2(1500, 680), new Vector2(1480, 680), horizontal: false, vertical: true, Color.White.WithAlpha(0.5f), "TextScroll");
        scroll.GameObject.RectTransform!.Place(Centre, new Vector2(0, 15), new Vector2(1500, 680));
        corner.pageScroll = scroll;
        var body = UiKit.Label(scroll.Content!, "", 30, new Vector2(1440, 680), Vector2.Zero, "Text", UiKit.Ink, outlined: false);
        // Anchor and pivot are both the top-left corner, so the text starts at the top and a
        // greater height extends it downwards.
        body.RectTransform.Place(new Vector2(0f, 1f), new Vector2(20, -20), new Vector2(1440, 680), new Vector2(0f, 1f));
        body.Bold = false;
        body.Alignment = TextAnchor.UpperLeft;
        corner.pageText = body;
        TextButton(runtime, text.Transform, table.Get("ID_PARENT_BACK"), new Vector2(360, 100), new Vector2(0, -400), "BackButton").OnClick.AddListener(corner.ShowMain);

        // Leaves the main page as the only one switched on, ready for the first opening. This
        // comes last, after the pages are filled and their labels looked up.
        reset.SetActive(false);
        text.SetActive(false);
        children.SetActive(false);
        return corner;
    }

    /// <summary>
    /// Stretching the page over the card gives both the same middle, so offsets mean the same on
    /// every page.
    /// </summary>
    private static GameObject Page(Transform card, string name)
    {
        var page = GameObject.CreateUI(name, card);
        page.RectTransform!.Stretch();
        return page;
    }

    /// <summary>
    /// The label spans -700 to -140 and is aligned right, so a text of any length that fits ends
    /// beside its controls, which start at 0.
    /// </summary>
    private static void RowLabel(Transform page, string text, float y)
    {
        var label = UiKit.Label(page, text, 46, new Vector2(560, 90), new Vector2(-420, y), "RowLabel", UiKit.Ink, outlined: false);
        label.Alignment = TextAnchor.MiddleRight;
    }

    /// <summary>
    /// Makes a centred button with the corner's lettering and click sound. It binds no action: the
    /// caller adds its own listener to the returned button.
    /// </summary>
    private static Button TextButton(Runtime runtime, Transform page, string text, Vector2 size, Vector2 position, string name, float fontSize = 36)
    {
        var button = UiFactory.CreateButton(page, Sprites.Load("art/ui/button_round.svg"), text, size, name: name);
        button.GameObject.RectTransform!.Place(Centre, position, size);
        var label = button.Transform.Find("Label")?.GameObject.GetComponent<UiText>();
        // The lettering is applied only if the button has a "Label" child; without one the button
        // still works, unstyled.
        if (label is not null)
        {
            label.FontSize = fontSize;
            label.Color = UiKit.Cream;
            label.OutlineColor = UiKit.Ink;
            label.OutlineWidth = 3;
        }
        GameAudioRig.Ensure(runtime).AddButtonClick(button);
        return button;
    }
}
