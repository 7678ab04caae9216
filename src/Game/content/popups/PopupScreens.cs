using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the game's popups: a dim over the screen and a cream card that pops up, with big round
/// buttons. Every popup starts hidden and opens through its channel.
/// </summary>
public static class PopupScreens
{
    /// <summary>Number of reward slots of the level popups.</summary>
    public const int RewardSlots = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A popup of type T over the whole of its parent: hidden content with the dim and a card of the given size.</summary>
    public static T Create<T>(Transform parent, string name, Vector2 cardSize) where T : PopupController, new()
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.Stretch();
        var content = GameObject.CreateUI("Content", root.Transform);
        content.RectTransform!.Stretch();
        var dim = UiFactory.CreatePanel(content.Transform, null, UiKit.Ink.WithAlpha(0.45f), name: "Dim");
        var card = UiKit.Place(UiFactory.CreateImage(content.Transform, UiKit.Card(), cardSize, "Card"), Centre, Vector2.Zero, cardSize);
        var popup = root.AddComponent<T>();
        popup.content = content;
        popup.card = card.Transform;
        popup.dim = dim;
        content.SetActive(false);
        return popup;
    }

    /// <summary>The close button at the card's top-right corner, bound to the popup's hide.</summary>
    public static Button CloseButton(Runtime runtime, PopupController popup)
    {
        var close = UiKit.RoundButton(runtime, popup.card!, "art/icons/close.svg", 140, new Vector2(1f, 1f), new Vector2(-20, -20), "CloseButton");
        close.OnClick.AddListener(popup.HidePopup);
        return close;
    }

    /// <summary>
    /// The level popup: the level's number on a world-coloured badge, its picture and its reward
    /// slots. Before a level its play button opens the level; after one (<paramref name="claim"/>)
    /// a claim controller beside it pays the rewards and returns to the map.
    /// </summary>
    public static PopUpPreLevel LevelPopup(Runtime runtime, Transform parent, SO_DefaultEventChannel channel, SO_LevelData levelData, bool claim)
    {
        var popup = Create<PopUpPreLevel>(parent, claim ? "RewardPopup" : "PreLevelPopup", new Vector2(980, 780));
        popup.popUpChannel = channel;
        popup.currentLevelData = levelData;
        var card = popup.card!;

        var frame = UiKit.Picture(card, null, new Vector2(600, 338), new Vector2(0, 90), "IconFrame");
        frame.Color = UiKit.Ink;
        popup.levelIcon = UiKit.Picture(frame.Transform, null, new Vector2(584, 322), Vector2.Zero, "LevelIcon");
        popup.worldIcons = MapArt.Worlds.Select(w => (Sprite?)Sprites.Load($"art/scenery/{w}/backdrop.svg")).ToArray();

        var badge = UiKit.Picture(card, Sprites.Load("art/map/button_farm.svg"), new Vector2(200, 210), new Vector2(0, -10), "LevelBadge", new Vector2(0.5f, 1f));
        popup.levelBadge = badge;
        popup.worldBadges = MapArt.Worlds.Select(w => (Sprite?)Sprites.Load($"art/map/button_{w}.svg")).ToArray();
        popup.eventBadge = Sprites.Load("art/map/event_button.svg");
        popup.currentLevelText = UiKit.Label(badge.Transform, "", 96, new Vector2(200, 150), new Vector2(0, 8), "LevelNumber");

        // The row centres whichever slots a level fills.
        var row = GameObject.CreateUI("Rewards", card);
        row.RectTransform!.Place(Centre, new Vector2(0, -120), new Vector2(4 * 190, 150));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 20;
        var slots = new RewardedItemSpawner[RewardSlots];
        for (int i = 0; i < RewardSlots; i++)
        {
            var slot = GameObject.CreateUI($"RewardSlot{i}", row.Transform);
            slot.RectTransform!.Place(Centre, Vector2.Zero, new Vector2(170, 150));
            UiKit.Picture(slot.Transform, null, new Vector2(100, 100), new Vector2(0, 20), "Picture");
            UiKit.Label(slot.Transform, "", 50, new Vector2(170, 60), new Vector2(0, -55), "Amount");
            slots[i] = slot.AddComponent<RewardedItemSpawner>();
        }
        popup.rewardDisplayElements = slots;

        var action = UiKit.RoundButton(runtime, card, claim ? "art/icons/gift.svg" : "art/icons/play.svg", 220, new Vector2(0.5f, 0f), new Vector2(0, 30),
            claim ? "ClaimButton" : "PlayButton", "art/map/button_farm.svg");
        if (claim)
        {
            var claimer = popup.GameObject.AddComponent<ClaimController>();
            claimer.currentLevelData = levelData;
            claimer.claimButton = action;
            popup._OnShowPopup.AddListener(claimer.EnableButtons);
        }
        else
        {
            popup.playButton = action;
            CloseButton(runtime, popup);
        }
        return popup;
    }

    // Spoken on every show, for a child who cannot read the title.
    private static void Speak(Runtime runtime, PopupController popup, EVoiceID line)
    {
        popup.voiceChannel = GameAudioRig.Ensure(runtime).VoiceChannel;
        popup.showVoiceID = line;
    }

    /// <summary>The locked popup: a big padlock and "Not yet!".</summary>
    public static LockedPopupController Locked(Runtime runtime, Transform parent, SO_DefaultEventChannel channel)
    {
        var popup = Create<LockedPopupController>(parent, "LockedPopup", new Vector2(700, 600));
        popup.popUpChannel = channel;
        Speak(runtime, popup, EVoiceID.LevelLocked);
        UiKit.Picture(popup.card!, Sprites.Load("art/icons/lock.svg"), new Vector2(300, 300), new Vector2(0, 40), "Lock");
        UiKit.Label(popup.card!, LocalizationTable.Of(runtime).Get("ID_LOCKED_TITLE"), 72, new Vector2(600, 100), new Vector2(0, -180), "Title", UiKit.Ink, outlined: false);
        CloseButton(runtime, popup);
        return popup;
    }

    /// <summary>The exit popup: opened by the back key; yes leaves (the game, or to the named scene), no stays.</summary>
    public static PopupExitController Exit(Runtime runtime, Transform parent, string sceneId)
    {
        var popup = Create<PopupExitController>(parent, "ExitPopup", new Vector2(820, 560));
        popup._shouldExitApp = true;
        popup._sceneID = sceneId;
        Speak(runtime, popup, EVoiceID.PopupExit);
        var card = popup.card!;
        UiKit.Label(card, LocalizationTable.Of(runtime).Get("ID_EXIT_TITLE"), 72, new Vector2(740, 120), new Vector2(0, 150), "Title", UiKit.Ink, outlined: false);
        var icon = string.IsNullOrEmpty(sceneId) ? "art/icons/back.svg" : "art/icons/map.svg";
        UiKit.Picture(card, Sprites.Load(icon), new Vector2(120, 120), new Vector2(0, 40), "Where");
        var yes = UiKit.RoundButton(runtime, card, "art/icons/check.svg", 200, Centre, new Vector2(-160, -130), "YesButton", "art/map/button_farm.svg");
        yes.OnClick.AddListener(popup.OnClickExit);
        var no = UiKit.RoundButton(runtime, card, "art/icons/close.svg", 200, Centre, new Vector2(160, -130), "NoButton", "art/map/button_garden.svg");
        no.OnClick.AddListener(popup.HidePopup);
        return popup;
    }

    /// <summary>The rate-us popup: five stars and a big star button that leads, through the parental gate, to the store page.</summary>
    public static RateUsPopUpController RateUs(Runtime runtime, Transform parent, SO_DefaultEventChannel channel, ParentalGate gate)
    {
        var popup = Create<RateUsPopUpController>(parent, "RateUsPopup", new Vector2(900, 620));
        popup.popUpChannel = channel;
        popup.parentalGate = gate;
        var card = popup.card!;
        UiKit.Label(card, LocalizationTable.Of(runtime).Get("ID_RATE_TITLE"), 64, new Vector2(800, 110), new Vector2(0, 190), "Title", UiKit.Ink, outlined: false);
        var star = Sprites.Load("art/ui/star.svg");
        for (int i = 0; i < 5; i++) UiKit.Picture(card, star, new Vector2(120, 120), new Vector2(-280 + i * 140, 50), $"Star{i}");
        var rate = UiKit.RoundButton(runtime, card, "art/icons/heart.svg", 210, new Vector2(0.5f, 0f), new Vector2(0, 80), "RateButton", "art/map/button_desert.svg");
        rate.OnClick.AddListener(popup.RateUs);
        CloseButton(runtime, popup);
        return popup;
    }

    /// <summary>The parental gate: a sum in words answered on ten big number buttons, with a way out.</summary>
    public static ParentalGate Gate(Runtime runtime, Transform parent)
    {
        var gate = Create<ParentalGate>(parent, "ParentalGate", new Vector2(1100, 900));
        Speak(runtime, gate, EVoiceID.ParentalGate);
        var card = gate.card!;
        var table = LocalizationTable.Of(runtime);
        UiKit.Label(card, table.Get("ID_GATE_TITLE"), 60, new Vector2(900, 90), new Vector2(0, 350), "Title", UiKit.Ink, outlined: false);
        gate.questionText = UiKit.Label(card, "", 56, new Vector2(980, 100), new Vector2(0, 250), "Question", UiKit.Ink, outlined: false);
        var answerBox = UiKit.Picture(card, null, new Vector2(300, 110), new Vector2(0, 140), "AnswerBox");
        answerBox.Color = Color.White.WithAlpha(0.8f);
        gate.answerText = UiKit.Label(answerBox.Transform, "", 80, new Vector2(300, 110), Vector2.Zero, "Answer", UiKit.Ink, outlined: false);
        var keys = new Button[10];
        for (int digit = 0; digit < 10; digit++)
        {
            int row = digit < 5 ? 0 : 1;
            int column = digit % 5;
            var key = UiFactory.CreateButton(card, Sprites.Load("art/ui/button_round.svg"), null, new Vector2(160, 168), name: $"Key{digit}");
            key.GameObject.RectTransform!.Place(Centre, new Vector2(-360 + column * 180, -40 - row * 190), new Vector2(160, 168));
            UiKit.Label(key.Transform, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 80, new Vector2(160, 150), new Vector2(0, 6), "Digit");
            GameAudioRig.Ensure(runtime).AddButtonClick(key);
            keys[digit] = key;
        }
        gate.numberButtons = keys;
        gate.closeButton = UiKit.RoundButton(runtime, card, "art/icons/close.svg", 140, new Vector2(1f, 1f), new Vector2(-20, -20), "CloseButton");
        return gate;
    }

    /// <summary>The level-complete popup: a big star, confetti and a button on to the reward.</summary>
    public static PopupCompleteController Complete(Runtime runtime, Transform parent, SO_DefaultEventChannel levelChannel, SO_DefaultEventChannel rewardChannel)
    {
        var popup = Create<PopupCompleteController>(parent, "LevelCompletePopup", new Vector2(760, 640));
        popup.popUpChannel = levelChannel;
        popup.rewardPopUpChannel = rewardChannel;
        var card = popup.card!;
        UiKit.Picture(card, Sprites.Load("art/ui/star.svg"), new Vector2(340, 340), new Vector2(0, 110), "Star");
        var confetti = GameObject.CreateUI("Confetti", popup.content!.Transform);
        confetti.RectTransform!.Place(Centre, new Vector2(0, 140), new Vector2(10, 10));
        var particles = confetti.AddComponent<UiParticles>();
        particles.sprites = [Sprites.Load("art/fx/star.svg"), Sprites.Load("art/fx/sparkle.svg"), Sprites.Load("art/fx/petal.svg")];
        particles.colors = [Color.FromHex("#ff7d8a"), Color.FromHex("#ffe066"), Color.FromHex("#7fd36b"), Color.FromHex("#5cc8f2"), Color.FromHex("#b48cf2")];
        particles.speed = new Vector2(400, 900);
        particles.gravity = 700;
        particles.lifetime = 2.2f;
        particles.rate = 14;
        particles.size = 56;
        popup.particles = particles;
        popup._OnShowPopup.AddListener(popup.PlayParticles);
        popup.nextButton = UiKit.RoundButton(runtime, card, "art/icons/next.svg", 220, new Vector2(0.5f, 0f), new Vector2(0, 80), "ContinueButton", "art/map/button_farm.svg");
        return popup;
    }
}
