/*
 * Builds the horse screen as a canvas that starts hidden, with a TamagotchiCanvas component as its
 * hub: the widgets are created, wired to the farm's channels and stored in the hub's fields.
 * BuildHorseScreen drives the work, and BuildNeeds adds the name field and the need bars. Order
 * matters towards the end: the store takes the finished storehouse as an argument, and the item
 * cursor is handed to storehouse slots that must exist by then. Buttons, icons and store talk
 * through the one FarmChannels instance that the shelter row also receives.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public static partial class FarmScene
{
    /// <summary>How much one pet raises love.</summary>
    public const float PetAmount = 0.1f;

    /// <summary>
    /// Array order is row order, with happiness at the top and satiety at the bottom. The enum name
    /// doubles as the icon's file name under art/needs, so a renamed or added need must have a
    /// matching picture. Low and High colour the bar at 0.45 and at full.
    /// </summary>
    private static readonly (E_TamagotchiValuesID Need, string Low, string High)[] Bars =
    [
        (E_TamagotchiValuesID.happiness, "#ff9f68", "#ffd84d"),
        (E_TamagotchiValuesID.love, "#ff8fa3", "#ff5f8f"),
        (E_TamagotchiValuesID.rest, "#9fa8ff", "#6c7bd1"),
        (E_TamagotchiValuesID.cleanliness, "#9fe3f5", "#3fb8e0"),
        (E_TamagotchiValuesID.satiety, "#ffc27a", "#7ed957"),
    ];

    private static void BuildHorseScreen(FarmChannels channels, GameAudioRig audio)
    {
        // Sorting order 10 puts the screen above the FarmControls canvas, which uses 5.
        var canvas = UiFactory.CreateCanvas("HorseScreen", sortingOrder: 10);
        var root = canvas.Transform;
        // Closed from the first frame: the screen's own start would leave one frame of it showing.
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var screen = canvas.GameObject.AddComponent<TamagotchiCanvas>();
        screen.shelterChannel = channels.Shelter;
        screen.tamagotchiChannel = channels.Tamagotchi;
        screen.tamagotchiItemChannel = channels.Items;

        BuildNeeds(root, screen);
        var roundButton = Sprites.Load("art/ui/button_round.svg");
        screen.closeButton = FarmArt.RoundButton(root, roundButton, Sprites.Load("art/icons/close.svg"), new Vector2(1f, 1f), new Vector2(-110, -110), 170, audio, "CloseButton");

        var pet = FarmArt.RoundButton(root, FarmArt.Farm("pet_button.svg"), null, new Vector2(1f, 0.5f), new Vector2(-460, 230), 180, audio, "PetButton");
        var petLove = pet.GameObject.AddComponent<PetLoveButton>();
        petLove.button = pet;
        petLove.tamagotchiCanvas = screen;
        petLove.valueAmount = PetAmount;
        screen.petButton = pet.GameObject;

        var light = FarmArt.RoundButton(root, FarmArt.Farm("light_on_button.svg"), null, new Vector2(1f, 0.5f), new Vector2(-460, 20), 180, audio, "LightButton");
        // The tap goes to the screen, while the button's picture is left to LightSwitchIcon, which
        // holds both sprites and gets the horse and shelter channels.
        light.OnClick.AddListener(screen.OnToggleLightButtonClick);
        var lightIcon = light.GameObject.AddComponent<LightSwitchIcon>();
        lightIcon.image = light.GetComponent<Image>();
        lightIcon.lightOnSprite = FarmArt.Farm("light_on_button.svg");
        lightIcon.lightOffSprite = FarmArt.Farm("light_off_button.svg");
        lightIcon.tamagotchiChannel = channels.Tamagotchi;
        lightIcon.shelterChannel = channels.Shelter;
        screen.toogleLightButton = light.GameObject;

        var storeButton = FarmArt.RoundButton(root, roundButton, Sprites.Load("art/icons/shop.svg"), new Vector2(1f, 0.5f), new Vector2(-460, -190), 180, audio, "StoreButton");
        screen.storeButton = storeButton.GameObject;

        var particles = GameObject.CreateUI("ItemParticles", root);
        particles.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var burst = particles.AddComponent<ItemParticles>();
        burst.sprite = Sprites.Load("art/fx/sparkle.svg");
        burst.colors = [Color.FromHex("#ffe27a"), Color.FromHex("#ff9db5"), Color.White, Color.FromHex("#9fe3f5")];

        var storeHouse = BuildStoreHouse(root, channels, audio);
        screen.storeHouseUI = storeHouse;
        // The storehouse has to come first because the store keeps a reference to it in storeUI.
        var store = BuildStore(root, channels, audio, storeHouse);
        screen.tamagotchiStore = store;
        storeButton.OnClick.AddListener(store.Show);

        var mouse = UiFactory.CreateImage(root, null, new Vector2(200, 200), "ItemCursor");
        var cursor = mouse.GameObject.AddComponent<TamagotchiMouse>();
        cursor.tamagoCanvas = screen;
        cursor.particles = burst;
        mouse.GameObject.SetActive(false);
        screen.tamagoMouse = cursor;
        // The slots were built before the cursor existed, so they get it only here. Inactive
        // objects are included so that no slot is left without its cursor.
        foreach (var slot in storeHouse.GetComponentsInChildren<TamagotchiItem>(includeInactive: true)) slot.tamagoMouse = cursor;
    }

    private static void BuildNeeds(Transform root, TamagotchiCanvas screen)
    {
        screen.horseNameTMPro = FarmArt.NameField(root, new Vector2(0f, 1f), new Vector2(310, -110));
        screen.horseNameTMPro.OnEndEdit.AddListener(screen.horseNameTMPro.GameObject.AddComponent<SendAnalyticChangeName>().SendAnalytic);

        var panel = FarmArt.Picture(root, FarmArt.Farm("needs_panel.svg"), new Vector2(0f, 0.5f), new Vector2(300, -70), new Vector2(560, 640), "NeedsPanel");
        var displays = new List<TamagotchiValueDisplay>();
        for (int i = 0; i < Bars.Length; i++)
        {
            var (need, low, high) = Bars[i];
            // Rows step down by 112 from 235, giving 235, 123, 11, -101 and -213. The last icon
            // ends at -263, inside the 640 high panel whose lower edge is at -320; a sixth row at
            // -325 would fall outside.
            float y = 235 - i * 112;
            FarmArt.Picture(panel.Transform, Sprites.Load($"art/needs/{need}.svg"), new Vector2(0.5f, 0.5f), new Vector2(-190, y), new Vector2(100, 100), need + "Icon");
            var track = FarmArt.Picture(panel.Transform, FarmArt.Farm("bar_track.svg"), new Vector2(0.5f, 0.5f), new Vector2(60, y), new Vector2(360, 64), need + "Bar");
            // At 340 by 44 inside a 360 by 64 track, the fill leaves a rim of 10 on each side,
            // before the next line lifts it by 2.
            var fill = UiFactory.CreateFilledImage(track.Transform, FarmArt.Farm("bar_fill.svg"), new Vector2(340, 44), FillMethod.Horizontal, 1f, "Fill");
            fill.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(340, 44));
            fill.RaycastTarget = false;
            var display = track.GameObject.AddComponent<TamagotchiValueDisplay>();
            display.tamagotchiValueID = need;
            // The needs share the same red at 0 and differ only from 0.45 upwards, so an empty bar
            // looks equally urgent whichever need it shows.
            display.colorGradient = new ParticleGradient((0f, Color.FromHex("#f26b5b")), (0.45f, Color.FromHex(low)), (1f, Color.FromHex(high)));
            display.fillImage = fill;
            displays.Add(display);
        }
        screen.tamagotchiValuesDisplays = displays.ToArray();
    }
}
