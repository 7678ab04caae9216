using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Builders that add the minigame, the hint hand, tools, presenters, sounds and bursts to objects.</summary>
public static partial class CareMinigameKit
{
    /// <summary>The hint hand's picture; its fingertip is the pivot.</summary>
    public const string HandArt = "art/icons/hand.svg";

    /// <summary>Where the hand's fingertip is in its picture.</summary>
    public static readonly Vector2 HandPivot = new(0.495f, 0.948f);

    /// <summary>The clip the hand plays while it points: a small press towards the spot, over and over.</summary>
    public const string HandPointClip = "HandPoint";

    /// <summary>
    /// Adds the minigame to the root, wired to the level's minigame channel and the voice channel,
    /// with its spots under <paramref name="spots"/> and its hint hand. The spots stay invisible
    /// until the minigame starts, since a level creates all its minigames at once.
    /// </summary>
    public static InteractablesMinigameController AddMinigame(GameObject root, Transform spots, SO_DefaultEventChannel spotChannel,
        HelperController hand, params EVoiceID[] voiceIDs)
    {
        var runtime = Runtime.Current!;
        var minigame = root.AddComponent<InteractablesMinigameController>();
        minigame.InteractablesParent = spots;
        minigame.fadeInInteractables = true;
        minigame.interactableChannel = spotChannel;
        minigame.minigameChannel = LevelAssets.Of(runtime).MinigameChannel;
        minigame.voiceChannel = GameAudioRig.Ensure(runtime).VoiceChannel;
        minigame.voiceIDs = voiceIDs;
        minigame.helper = hand;
        return minigame;
    }

    /// <summary>
    /// The hint hand, switched off until its minigame starts: a pointing fingertip that presses
    /// towards a spot while its animator's "ShowHelper" bool is set, hidden otherwise.
    /// </summary>
    public static HelperController AddHintHand(Transform parent, bool pointAtToolFirst)
    {
        var go = new GameObject("HintHand", parent);
        var picture = new GameObject("Hand", go.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(HandArt, HandPivot, 110f);
        renderer.SortingLayerName = "Overlay";
        var animator = go.AddComponent<Animator>();
        animator.Controller = HandController();
        var helper = go.AddComponent<HelperController>();
        helper._animator = animator;
        helper.useOverTool = pointAtToolFirst;
        go.SetActive(false);
        return helper;
    }

    /// <summary>
    /// A tool at <paramref name="home"/> showing <paramref name="art"/> (its pivot at the working end,
    /// so the finger holds the tool by it), with an empty working end the caller gives a behaviour.
    /// </summary>
    public static ToolController AddTool(Transform parent, string name, Sprite art, Vector2 home, SO_DefaultEventChannel spotChannel,
        Vector2 workingSize, out GameObject workingEnd)
    {
        var go = new GameObject(name, parent).At(home);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = art;
        renderer.SortingLayerName = ToolLayer;
        renderer.SortingOrder = 10;
        go.AddComponent<Animator>();
        var tool = go.AddComponent<ToolController>();
        tool.iddleSprite = art;
        tool.activeSprite = art;
        tool.interactableEventChannel = spotChannel;
        tool.goBackSpeed = 2.5f;
        workingEnd = new GameObject("WorkingEnd", go.Transform);
        var part = workingEnd.AddComponent<InteractiveToolPart>();
        part.interactablePartSize = workingSize;
        tool.interactivePart = part;
        // Added after the tool, so the tool takes its home before the presenter moves it off-screen.
        AddPresenter(go, leftSide: home.X < 0f);
        return tool;
    }

    /// <summary>
    /// Makes a prop wait beyond the side edge of the screen until its minigame starts, slide in to
    /// where it was placed, and slide out again when the minigame ends.
    /// </summary>
    public static ObjectPresenter AddPresenter(GameObject go, bool leftSide)
    {
        var presenter = go.AddComponent<ObjectPresenter>();
        presenter.transformOverwrite = true;
        presenter.leftSide = leftSide;
        presenter.outOfScreenFactor = 1.5f;
        presenter.doHide = true;
        return presenter;
    }

    /// <summary>Adds a one-shot launcher of a clip of the audio data on the effects channel.</summary>
    public static SimpleAudioClipLauncher AddSound(GameObject go, string clipName)
    {
        var audio = GameAudioRig.Ensure(Runtime.Current!);
        var sound = go.AddComponent<SimpleAudioClipLauncher>();
        sound.audioClip = audio.Data.Clip(clipName);
        sound._audioChannel = audio.SfxChannel;
        sound._audioConfiguration = audio.Data.Configuration("SFXConfiguration");
        return sound;
    }

    /// <summary>A particle emitter that, when played, throws one burst of <paramref name="count"/> pictures of the art and stops.</summary>
    public static ParticleEmitter AddBurst(GameObject go, string art, int count, float size, params Color[] colors)
    {
        var burst = go.AddComponent<ParticleEmitter>();
        burst.Sprite = Sprites.Load(art);
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 0.2f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.Lifetime = new FloatRange(0.5f, 0.9f);
        burst.StartSpeed = new FloatRange(1.5f, 3.5f);
        burst.SpreadAngle = 180f;
        burst.StartSize = new FloatRange(size * 0.6f, size);
        burst.SizeOverLife = new LifeCurve(1f, 0.2f);
        burst.RotationSpeed = new FloatRange(-180f, 180f);
        burst.StartColors.AddRange(colors);
        burst.ColorOverLife = ParticleGradient.FadeOut(Color.White);
        burst.SortingLayerName = "Effects";
        return burst;
    }

    /// <summary>
    /// The minigame's finale: when it ends, a burst of sparkles over the horse and a success sound.
    /// </summary>
    public static void AddFinale(InteractablesMinigameController minigame, Vector2 at)
    {
        var go = new GameObject("Finale", minigame.Transform).At(at);
        var sparkles = AddBurst(go, "art/fx/sparkle.svg", 24, 0.6f, Color.FromHex("#fff3a6"), Color.FromHex("#ffd1ec"), Color.White);
        sparkles.SpawnRadius = 1.5f;
        var sound = AddSound(go, "success");
        minigame.OnMiniGameEnd.AddListener(sparkles.Play);
        minigame.OnMiniGameEnd.AddListener(() => sound.PlayAudioInteractable(false));
    }

    /// <summary>Plays a sound every time a spot of the minigame is completed.</summary>
    public static void AddSpotDoneSound(GameObject root, SO_DefaultEventChannel spotChannel, string clipName)
    {
        var sound = AddSound(new GameObject("SpotDoneSound", root.Transform), clipName);
        spotChannel.CompletedAction += _ => sound.PlayAudioInteractable(false);
    }

    private static AnimatorController HandController()
    {
        var controller = new AnimatorController("HintHand");
        controller.AddParameter(HelperController.showHelper, AnimatorParameterType.Bool);
        controller.AddState("Hidden", new AnimationClip("HandHidden", 0.1f, true,
            [new ClipCurve("Hand", "active", new AnimationCurve(new Keyframe(0f, 0f)))]));
        controller.AddState("Shown", new AnimationClip(HandPointClip, 1f, true,
        [
            new ClipCurve("Hand", "active", new AnimationCurve(new Keyframe(0f, 1f))),
            new ClipCurve("Hand", "position.y", new AnimationCurve(new Keyframe(0f, 0.35f), new Keyframe(0.5f, 0f), new Keyframe(1f, 0.35f))),
        ]));
        controller.DefaultState = "Hidden";
        controller.FindState("Hidden")!.AddTransition("Shown").When(HelperController.showHelper);
        controller.FindState("Shown")!.AddTransition("Hidden").When(HelperController.showHelper, AnimatorConditionMode.IfNot);
        return controller;
    }
}
