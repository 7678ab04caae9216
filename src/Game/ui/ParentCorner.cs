using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The parent corner, opened only through the parental gate: the music, effects and voice volumes,
/// the language, the reminders switch, today's and this week's play time, a reset of progress
/// (asked twice, the old save kept aside), what the game records, and the licences. One page shows
/// at a time.
/// </summary>
public sealed class ParentCorner : PopupController
{
    /// <summary>The step of one press on a volume's minus or plus.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>Where the licences text lives under the data folder.</summary>
    public const string LicencesPath = "licences/licences.txt";

    /// <summary>The mixer's manager the volumes go to.</summary>
    public AudioManager? audioManager;

    /// <summary>The voice player that speaks the chosen language.</summary>
    public AudioVoiceController? voiceController;

    /// <summary>The value shown beside each volume, in the order of <see cref="ParentSettings.Volumes"/>.</summary>
    public UiText[] volumeTexts = [];

    /// <summary>The language buttons, in the order of <see cref="ParentSettings.Languages"/>.</summary>
    public Image[] languageButtons = [];

    /// <summary>The pointer buttons, in the order of <see cref="EPointerStyle"/>.</summary>
    public Image[] pointerButtons = [];

    /// <summary>The kiosk switch's label.</summary>
    public UiText? kioskText;

    /// <summary>The reminders switch's label.</summary>
    public UiText? remindersText;

    /// <summary>Today's and this week's play time.</summary>
    public UiText? playTimeText;

    /// <summary>The main page with the settings.</summary>
    public GameObject? mainPage;

    /// <summary>The page asking to confirm the reset.</summary>
    public GameObject? resetPage;

    /// <summary>The page of a long text (what the game records, the licences).</summary>
    public GameObject? textPage;

    /// <summary>The long text of the text page.</summary>
    public UiText? pageText;

    /// <summary>The page of the children's profiles.</summary>
    public GameObject? profilesPage;

    /// <summary>Each profile slot's animal picture, dimmed while the slot is free.</summary>
    public Image[] profilePictures = [];

    /// <summary>Each profile slot's add-or-remove button (none for the first, which always stays).</summary>
    public Button?[] profileButtons = [];

    /// <summary>The scroll view the long text sits in.</summary>
    public ScrollRect? pageScroll;

    /// <summary>What the reset did, shown on the main page.</summary>
    public UiText? statusText;

    /// <summary>The button that confirms the reset.</summary>
    public Button? confirmResetButton;

    /// <summary>The scene loaded again after the language changed or progress was reset, so every text and button shows it.</summary>
    public string reloadScene = MapScene.Name;

    private bool reloadOnClose;

    /// <summary>Colour of the chosen language's button.</summary>
    public static readonly Color Chosen = Color.FromHex("#7fd36b");

    private LocalizationTable Table => LocalizationTable.Of(GameObject.Runtime);

    private static string Language => Application.SystemLanguage;

    /// <summary>Shows the corner on its main page with today's values.</summary>
    public void Open()
    {
        reloadOnClose = false;
        if (statusText is not null) statusText.Text = "";
        ShowMain();
        ShowPopup(0);
    }

    /// <summary>Closes the corner; after a language change or a reset the scene is built again.</summary>
    public void Close()
    {
        HidePopup();
        if (reloadOnClose) GameObject.Runtime.Scenes.LoadScene(reloadScene);
        reloadOnClose = false;
    }

    /// <summary>Shows the main page with the current values.</summary>
    public void ShowMain()
    {
        ShowPage(mainPage);
        Refresh();
    }

    /// <summary>Writes the current values into the main page.</summary>
    public void Refresh()
    {
        for (int i = 0; i < volumeTexts.Length && i < ParentSettings.Volumes.Length; i++)
        {
            volumeTexts[i].Text = $"{MathF.Round(ParentSettings.Volume(ParentSettings.Volumes[i].Key) * 100f):0} %";
        }
        for (int i = 0; i < languageButtons.Length && i < ParentSettings.Languages.Length; i++)
        {
            languageButtons[i].Color = ParentSettings.Languages[i] == Language ? Chosen : Color.White;
        }
        for (int i = 0; i < pointerButtons.Length; i++)
        {
            pointerButtons[i].Color = (EPointerStyle)i == ParentSettings.Pointer ? Chosen : Color.White;
        }
        if (kioskText is not null) kioskText.Text = Table.Get(ParentSettings.Kiosk ? "ID_PARENT_ON" : "ID_PARENT_OFF", Language);
        if (remindersText is not null) remindersText.Text = Table.Get(ParentSettings.RemindersEnabled ? "ID_PARENT_ON" : "ID_PARENT_OFF", Language);
        if (playTimeText is not null)
        {
            playTimeText.Text = Table.Get("ID_PARENT_PLAYTIME", Language)
                .Replace("{0}", PlayTimeClock.Format(PlayTimeClock.SecondsToday()), StringComparison.Ordinal)
                .Replace("{1}", PlayTimeClock.Format(PlayTimeClock.SecondsThisWeek()), StringComparison.Ordinal);
        }
    }

    /// <summary>Moves a volume (index into <see cref="ParentSettings.Volumes"/>) by a step, between 0 and 1.</summary>
    public void ChangeVolume(int index, float step)
    {
        if (index < 0 || index >= ParentSettings.Volumes.Length) return;
        string key = ParentSettings.Volumes[index].Key;
        float next = MathF.Round((ParentSettings.Volume(key) + step) * 10f) / 10f;
        ParentSettings.SetVolume(audioManager, key, next);
        Refresh();
    }

    /// <summary>Switches the language of texts and voice; the scene is built again when the corner closes.</summary>
    public void ChooseLanguage(int index)
    {
        if (index < 0 || index >= ParentSettings.Languages.Length) return;
        if (ParentSettings.Languages[index] == Language) return;
        ParentSettings.SetLanguage(GameObject.Runtime, ParentSettings.Languages[index], voiceController);
        reloadOnClose = true;
        Refresh();
    }

    /// <summary>Keeps the pointer style; it shows from the next frame.</summary>
    public void ChoosePointer(EPointerStyle style)
    {
        ParentSettings.Pointer = style;
        Refresh();
    }

    /// <summary>Turns kiosk mode on or off; the window follows from the next frame.</summary>
    public void ToggleKiosk()
    {
        ParentSettings.Kiosk = !ParentSettings.Kiosk;
        Refresh();
    }

    /// <summary>Turns reminders on or off.</summary>
    public void ToggleReminders()
    {
        ParentSettings.SetReminders(!ParentSettings.RemindersEnabled);
        Refresh();
    }

    /// <summary>Asks to confirm the reset.</summary>
    public void AskReset() => ShowPage(resetPage);

    /// <summary>Copies the save aside and resets the progress, then tells what happened on the main page.</summary>
    public void ConfirmReset()
    {
        var store = GameObject.Runtime.Services.Store;
        string? copy = store is null ? null : ProgressReset.Run(store, LocalClock.Now);
        if (copy is not null)
        {
            SaveGameManager.Instance?.LoadAudioEnabled();
            SaveGameManager.Instance?.LoadListLevelPlayed();
            reloadOnClose = true;
        }
        ShowMain();
        if (statusText is not null)
        {
            statusText.Text = copy is null
                ? Table.Get("ID_PARENT_RESET_FAILED", Language)
                : Table.Get("ID_PARENT_RESET_DONE", Language).Replace("{0}", Path.GetFileName(copy), StringComparison.Ordinal);
        }
    }

    /// <summary>Shows the children's profiles.</summary>
    public void ShowProfiles()
    {
        ShowPage(profilesPage);
        RefreshProfiles();
    }

    /// <summary>Adds a free profile slot, or removes a used one (its save kept aside).</summary>
    public void ToggleProfile(int slot)
    {
        var profiles = ProfileSaves.Of(GameObject.Runtime);
        if (profiles.Slots.Contains(slot)) profiles.Remove(GameObject.Runtime, slot);
        else profiles.Add();
        RefreshProfiles();
    }

    private void RefreshProfiles()
    {
        var profiles = ProfileSaves.Of(GameObject.Runtime);
        bool canChange = profiles.DataDirectory is not null;
        for (int slot = 0; slot < profilePictures.Length; slot++)
        {
            bool used = profiles.Slots.Contains(slot);
            profilePictures[slot].Color = Color.White.WithAlpha(used ? 1f : 0.35f);
            if (slot >= profileButtons.Length || profileButtons[slot] is not Button button) continue;
            // Slots fill in order, so only the first free one offers to add.
            bool firstFree = !used && Enumerable.Range(1, slot - 1).All(profiles.Slots.Contains);
            button.GameObject.SetActive(canChange && (used || firstFree));
            var label = button.Transform.Find("Label")?.GameObject.GetComponent<UiText>();
            if (label is not null) label.Text = Table.Get(used ? "ID_PARENT_REMOVE" : "ID_PARENT_ADD", Language);
        }
    }

    /// <summary>Shows the local analytics file in plain words.</summary>
    public void ShowRecords() => ShowText(RecordedEventsText.Describe(AnalyticsEventLog.Of(GameObject.Runtime).FilePath, Table, Language));

    /// <summary>Shows the licences of the fonts and libraries.</summary>
    public void ShowLicences()
    {
        string? text = DataFiles.ReadText(LicencesPath);
        if (text is null) Log.Error($"The licences text {LicencesPath} was not found.");
        ShowText(text ?? "");
    }

    private void ShowText(string text)
    {
        ShowPage(textPage);
        if (pageText is null) return;
        pageText.Text = text;
        if (pageScroll?.Content is not RectTransform content || pageScroll.Viewport is not RectTransform view) return;
        // The text's block grows the scrolled content so every line can be reached; it starts at the top.
        float height = Math.Max(view.Size.Y, pageText.PreferredSize.Y + 40f);
        content.Size = new System.Numerics.Vector2(content.Size.X, height);
        pageText.RectTransform.Size = new System.Numerics.Vector2(pageText.RectTransform.Size.X, height);
        pageScroll.VerticalNormalizedPosition = 1f;
    }

    private void ShowPage(GameObject? page)
    {
        foreach (var each in new[] { mainPage, resetPage, textPage, profilesPage }) each?.SetActive(each == page);
    }
}
