/*
 * Builds one shelter card of the farm's row, from its backgrounds and building to the button shown
 * for each stage of its life. BuildRow calls BuildShelter once per index; that method creates the
 * Shelter component, fills its fields and collects one BuildButtonState per EShelterState from
 * Badge, LockedState and FinishedState. Taps on the buy and add-horse badges call back into the
 * Shelter. The two animator controllers are created on first use, and the cards share them.
 */
using System.Globalization;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public static partial class FarmScene
{
    // A building not built yet shows as a pale ghost of itself.
    private static readonly Color GhostColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>
    /// Lazy, so each controller is built once when the first card asks for it, and later cards are
    /// assigned the same object. A change made to it through one card would therefore reach the
    /// others.
    /// </summary>
    private static readonly Lazy<AnimatorController> BuildAnimation = new(BuildShelterAnimation);
    private static readonly Lazy<AnimatorController> HorseArrival = new(BuildHorseArrival);

    private static Shelter BuildShelter(RectTransform row, int index, string? design, FarmChannels channels, GameAudioRig audio)
    {
        // The index is capped at the last key, so 0 gives "farm", 6 gives "soon", and anything
        // higher also gives "soon" instead of running off the list. The key picks both the outside
        // and the building picture, so each key needs an outside_ and a shelter_ file.
        string key = FarmArt.WorldKeys[Math.Min(index, FarmArt.WorldKeys.Count - 1)];
        var root = GameObject.CreateUI("Shelter " + index.ToString(CultureInfo.InvariantCulture), row);
        root.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(CardSize, CardSize));
        var shelter = root.AddComponent<Shelter>();
        shelter.worldIndex = index;
        shelter.buildButtonChannel = channels.BuildButton;
        shelter.tamagotchiChannel = channels.Tamagotchi;
        shelter.shelterChannel = channels.Shelter;
        shelter.voiceChannel = audio.VoiceChannel;
        shelter.colorLightOn = Color.White;
        shelter.colorLightOff = Color.FromHex("#5d63a8");

        var card = new Vector2(CardSize, CardSize);
        var centre = new Vector2(0.5f, 0.5f);
        var outside = FarmArt.Picture(root.Transform, FarmArt.Farm($"outside_{key}.svg"), centre, Vector2.Zero, card, "Outside");
        outside.GameObject.AddComponent<CanvasGroup>();
        shelter.outsideBackground = outside;
        shelter.insideBackground = FarmArt.Picture(root.Transform, FarmArt.Farm("inside.svg"), centre, Vector2.Zero, card, "Inside");

        var mask = FarmArt.Picture(root.Transform, FarmArt.Farm("card_mask.svg"), centre, Vector2.Zero, card, "Mask");
        // The building is a child of this mask, so it is clipped to the card's shape, and the
        // mask's own picture stays undrawn. At the peak of the rise the building is 480 * 1.18 =
        // 566 high and reaches 676 above the card's lower edge, still within its 760.
        mask.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        shelter.mask = mask;
        var building = FarmArt.Picture(mask.Transform, FarmArt.Farm($"shelter_{key}.svg"), new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(560, 480), "Building");
        // With the pivot on the bottom edge, the build animation's scaling grows the building up
        // from the ground instead of from its middle. The position is set again after the pivot,
        // so the height that counts is 110, not the 120 given to Picture.
        building.RectTransform.Pivot = new Vector2(0.5f, 0f);
        building.RectTransform.AnchoredPosition = new Vector2(0, 110);
        building.Color = GhostColor;
        shelter.shelterImage = building;
        var buildAnimator = building.GameObject.AddComponent<Animator>();
        buildAnimator.Controller = BuildAnimation.Value;
        shelter.shelterAnimator = buildAnimator;
        shelter.audioBuild = FarmArt.Sound(root, audio, "build");
        shelter.audioPet = FarmArt.Sound(root, audio, "pet");

        var states = GameObject.CreateUI("States", root.Transform);
        states.RectTransform!.Stretch();
        var buildButton = states.AddComponent<BuildButton>();
        shelter.buildButton = buildButton;
        // Each entry carries its own EShelterState. Only the buyAvailable and built badges get a
        // tap handler here; the two badges before and between them, comingSoon and mapIncompleted,
        // pass null. FinishedState also writes its button, horse and name field into the shelter.
        buildButton.buttonStates =
        [
            Badge(states.Transform, EShelterState.comingSoon, "soon_badge.svg", null, audio),
            LockedState(states.Transform, index, audio),
            Badge(states.Transform, EShelterState.buyAvailable, "build_button.svg", shelter.BuyShelter, audio),
            Badge(states.Transform, EShelterState.built, "add_horse_button.svg", shelter.AddHorse, audio),
            FinishedState(states.Transform, shelter, design),
        ];
        return shelter;
    }

    /// <summary>
    /// Makes a full-size holder for one state with a button 40 above its centre. With a null onTap
    /// the button still clicks audibly, but it has no listener from here and does not pulse, so
    /// movement marks the badges that do something.
    /// </summary>
    private static BuildButtonState Badge(Transform parent, EShelterState state, string art, Action? onTap, GameAudioRig audio)
    {
        var go = GameObject.CreateUI(state.ToString(), parent);
        go.RectTransform!.Stretch();
        var control = go.AddComponent<BuildButtonState>();
        control.shelterState = state;
        var size = new Vector2(240, 252);
        var button = UiFactory.CreateButton(go.Transform, FarmArt.Farm(art), null, size, name: "Button");
        button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), size);
        audio.AddButtonClick(button);
        if (onTap is not null)
        {
            button.OnClick.AddListener(onTap);
            // Swells the button to 1.08 and back without end: 0.7 seconds each way, taking the
            // width from 240 to about 259.
            button.Transform.TweenScale(1.08f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        control.button = button;
        return control;
    }

    /// <summary>
    /// Reuses Badge without a handler and adds the number, which is the zero-based index plus one:
    /// index 0 shows 1.
    /// </summary>
    private static BuildButtonState LockedState(Transform parent, int index, GameAudioRig audio)
    {
        var control = Badge(parent, EShelterState.mapIncompleted, "locked_badge.svg", null, audio);
        // The world's number under the padlock tells a parent which world opens this shelter.
        var number = FarmArt.Label(control.Transform, (index + 1).ToString(CultureInfo.InvariantCulture), 84f,
            new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(160, 110), "WorldNumber");
        number.Color = Color.FromHex("#fff8e7");
        number.OutlineColor = Color.FromHex("#4a2f27");
        number.OutlineWidth = 6f;
        return control;
    }

    /// <summary>
    /// Lays an invisible button over the card, then the horse and its name field. The design may be
    /// null, which happens when BuildRow finds no design folders; the horse then gets no skeleton
    /// data, but its other wiring is still done.
    /// </summary>
    private static BuildButtonState FinishedState(Transform parent, Shelter shelter, string? design)
    {
        var go = GameObject.CreateUI(nameof(EShelterState.finished), parent);
        go.RectTransform!.Stretch();
        var control = go.AddComponent<BuildButtonState>();
        control.shelterState = EShelterState.finished;

        var open = UiFactory.CreateImage(go.Transform, null, Vector2.Zero, "OpenButton");
        open.RectTransform.Stretch(20, 20, 20, 20);
        // Clear colour hides the image while it still serves as the button's touch area. It is
        // made with CreateImage because FarmArt.Picture would switch its raycast target off.
        open.Color = Color.Clear;
        var openButton = open.GameObject.AddComponent<Button>();
        shelter.tamagotchiButton = openButton;
        control.button = openButton;

        var horseObject = GameObject.CreateUI("Horse", go.Transform);
        // The last argument puts the pivot at the bottom, so the arrival animation grows the horse
        // up from its feet.
        horseObject.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(520, 440), new Vector2(0.5f, 0f));
        var horse = horseObject.AddComponent<SkeletonGraphic>();
        if (design is not null) horse.Player.Data = SkeletonRig.Load(HorseRig.RigPath, design, HorseSkeleton.AnimationsPath);
        horse.Player.StartingAnimation = Shelter.idleAnimation;
        shelter.skeletonGraphic = horse;
        var arrival = horseObject.AddComponent<Animator>();
        arrival.Controller = HorseArrival.Value;
        shelter.horseAnimator = arrival;

        var field = FarmArt.NameField(go.Transform, new Vector2(0.5f, 0f), new Vector2(0, 70));
        shelter.nameInputField = field;
        field.OnEndEdit.AddListener(field.GameObject.AddComponent<SendAnalyticChangeName>().SendAnalytic);
        return control;
    }

    /// <summary>
    /// Idle is the default state and has no clip, so nothing plays until the BuildShelter trigger
    /// fires. Rise then runs for 0.8 seconds and returns to Idle by itself.
    /// </summary>
    private static AnimatorController BuildShelterAnimation()
    {
        var controller = new AnimatorController("ShelterBuild").AddParameter("BuildShelter", AnimatorParameterType.Trigger);
        // The axes move against each other to give a squash and stretch: at 0.45 seconds the
        // building is 1.18 high but 0.9 wide, at 0.65 it is 0.92 high and 1.06 wide. Both end at
        // 1, its normal size.
        var rise = new AnimationClip("ShelterRise", 0.8f, false,
        [
            CareMinigameKit.Curve("scale.y", (0f, 0.1f), (0.45f, 1.18f), (0.65f, 0.92f), (0.8f, 1f)),
            CareMinigameKit.Curve("scale.x", (0f, 1.3f), (0.45f, 0.9f), (0.65f, 1.06f), (0.8f, 1f)),
        ]);
        controller.AddState("Idle");
        controller.AddState("Rise", rise).AddTransition("Idle").AfterExitTime();
        controller.AddAnyStateTransition("Rise").When("BuildShelter");
        controller.DefaultState = "Idle";
        return controller;
    }

    /// <summary>
    /// Works like the build controller, with the AddHorse trigger. Here both axes share the same
    /// keys, so the horse grows evenly from nothing, overshoots to 1.15 and settles at 1.
    /// </summary>
    private static AnimatorController BuildHorseArrival()
    {
        var controller = new AnimatorController("HorseArrival").AddParameter("AddHorse", AnimatorParameterType.Trigger);
        var arrive = new AnimationClip("HorseArrive", 0.9f, false,
        [
            CareMinigameKit.Curve("scale.x", (0f, 0f), (0.5f, 1.15f), (0.7f, 0.95f), (0.9f, 1f)),
            CareMinigameKit.Curve("scale.y", (0f, 0f), (0.5f, 1.15f), (0.7f, 0.95f), (0.9f, 1f)),
        ]);
        controller.AddState("Idle");
        controller.AddState("Arrive", arrive).AddTransition("Idle").AfterExitTime();
        controller.AddAnyStateTransition("Arrive").When("AddHorse");
        controller.DefaultState = "Idle";
        return controller;
    }
}
