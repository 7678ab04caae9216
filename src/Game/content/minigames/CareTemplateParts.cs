using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The pieces the care minigame templates assemble the same way: sized pictures, the minigame
/// controller on the level's channels, the hint hand, a tool that slides in on a tray and the
/// burst of particles played when the minigame ends.
/// </summary>
public static class CareTemplateParts
{
    /// <summary>The fingertip of the hand picture, so the hand points with it.</summary>
    public static readonly Vector2 HandPivot = new(0.495f, 0.948f);

    /// <summary>Height of the hint hand in world units.</summary>
    public const float HandHeight = 1.5f;

    /// <summary>The configuration the tools' sounds play with.</summary>
    public const string SfxConfigurationName = "SFXConfiguration";

    private static readonly AnimatorController HandController = BuildHandController();

    /// <summary>An object showing <paramref name="art"/> at a world point, scaled to a width in world units.</summary>
    public static SpriteRenderer Picture(string name, Transform parent, string art, Vector2 at, float width, string layer, int order = 0, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        var sprite = pivot is { } p ? Sprites.Load(art, p) : Sprites.Load(art);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        float scale = sprite.Size.X > 0f ? width / sprite.Size.X : 1f;
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector2(scale, scale);
        return renderer;
    }

    /// <summary>
    /// The minigame on <paramref name="root"/>: its spots under <paramref name="spots"/> appear when it
    /// starts, it speaks <paramref name="voiceIDs"/> and reports its end on the level's minigame channel.
    /// </summary>
    public static InteractablesMinigameController Minigame(GameObject root, Transform spots, SO_DefaultEventChannel spotChannel, HelperController helper, params EVoiceID[] voiceIDs)
    {
        var runtime = Runtime.Current!;
        var controller = root.AddComponent<InteractablesMinigameController>();
        controller.InteractablesParent = spots;
        // Every minigame of a level is built when the level starts; spots stay hidden until their turn.
        controller.fadeInInteractables = true;
        controller.interactableChannel = spotChannel;
        controller.minigameChannel = LevelAssets.Of(runtime).MinigameChannel;
        controller.voiceChannel = GameAudioRig.Ensure(runtime).VoiceChannel;
        controller.voiceIDs = voiceIDs;
        controller.helper = helper;
        return controller;
    }

    /// <summary>The hint hand: hidden until the helper shows it, then tapping with its fingertip on the point it is sent to.</summary>
    public static HelperController HintHand(Transform parent, bool overTool)
    {
        var go = new GameObject("HintHand", parent);
        var hand = Picture("Hand", go.Transform, "art/icons/hand.svg", Vector2.Zero, 1f, "Cursor", pivot: HandPivot);
        float scale = HandHeight / hand.Sprite!.Size.Y;
        hand.Transform.LocalScale = new Vector2(scale, scale);
        hand.Color = hand.Color.WithAlpha(0f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = HandController;
        var helper = go.AddComponent<HelperController>();
        helper._animator = animator;
        helper.useOverTool = overTool;
        go.SetActive(false);
        return helper;
    }

    /// <summary>
    /// A tool lying on a tray at <paramref name="home"/>; the tray slides in when the minigame starts
    /// and out when it ends. The working end is a box of <paramref name="tipSize"/> at
    /// <paramref name="tipOffset"/> from the tool's centre (world units), sounding <paramref name="clip"/>
    /// on each touch. The caller adds the tip's behaviour to <see cref="ToolController.interactivePart"/>'s object.
    /// </summary>
    public static ToolController Tool(Transform parent, string name, string idleArt, string activeArt, Vector2 home, float width,
        SO_DefaultEventChannel spotChannel, Vector2 tipOffset, Vector2 tipSize, string clip, float presentationRotation = 0f)
    {
        var audio = GameAudioRig.Ensure(Runtime.Current!);
        var tray = new GameObject($"{name}Tray", parent);
        tray.Transform.Position = home;
        var renderer = Picture(name, tray.Transform, idleArt, home, width, "Tool");
        var go = renderer.GameObject;
        go.AddComponent<Animator>();
        var tool = go.AddComponent<ToolController>();
        tool.iddleSprite = renderer.Sprite;
        tool.activeSprite = Sprites.Load(activeArt);
        tool.interactableEventChannel = spotChannel;
        tool.presentationRotation = presentationRotation;
        tool.goBackSpeed = 2f;

        float scale = go.Transform.LocalScale.X;
        var tip = new GameObject("Tip", go.Transform);
        tip.Transform.LocalPosition = tipOffset / scale;
        tip.AddComponent<SpriteRenderer>();
        var sound = tip.AddComponent<SimpleAudioClipLauncher>();
        sound.audioClip = audio.Data.Clip(clip);
        sound._audioChannel = audio.SfxChannel;
        sound._audioConfiguration = audio.Data.Configuration(SfxConfigurationName);
        var part = tip.AddComponent<InteractiveToolPart>();
        part.interactablePartSize = tipSize / scale;
        tool.interactivePart = part;

        var presenter = tray.AddComponent<ObjectPresenter>();
        presenter.spriteRenderer = renderer;
        presenter.transformOverwrite = true;
        presenter.doHide = true;
        return tool;
    }

    /// <summary>A burst of <paramref name="art"/> particles at a world point, played by <see cref="GameEvent.Invoke"/> of <paramref name="trigger"/>.</summary>
    public static ParticleEmitter Burst(Transform parent, string art, Vector2 at, GameEvent trigger, params Color[] colors)
    {
        var go = new GameObject("CompletionBurst", parent);
        go.Transform.Position = at;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = Sprites.Load(art);
        emitter.SortingLayerName = "Effects";
        emitter.PlayOnAwake = false;
        emitter.Looping = false;
        emitter.Duration = 1.5f;
        emitter.RateOverTime = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, 28));
        emitter.Lifetime = new FloatRange(0.8f, 1.4f);
        emitter.StartSpeed = new FloatRange(2f, 5f);
        emitter.SpreadAngle = 180f;
        emitter.SpawnRadius = 1.2f;
        emitter.Gravity = new Vector2(0f, -3f);
        emitter.StartSize = new FloatRange(0.25f, 0.5f);
        emitter.SizeOverLife = new LifeCurve(1f, 0.2f);
        emitter.RotationSpeed = new FloatRange(-180f, 180f);
        emitter.StartColors.AddRange(colors);
        trigger.AddListener(emitter.Play);
        return emitter;
    }

    // Hidden while the helper's bool is off; shown, the hand taps up and down with its fingertip.
    private static AnimatorController BuildHandController()
    {
        var hidden = new AnimationClip("HandHidden", 0.1f, false,
            [new ClipCurve("Hand", "alpha", new AnimationCurve(new Keyframe(0f, 0f)))]);
        var tapping = new AnimationClip("HandTapping", 1f, true,
        [
            new ClipCurve("Hand", "alpha", new AnimationCurve(new Keyframe(0f, 1f))),
            new ClipCurve("Hand", "position.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.25f), new Keyframe(1f, 0f))),
        ]);
        var controller = new AnimatorController("HintHand");
        controller.AddParameter(HelperController.showHelper, AnimatorParameterType.Bool);
        controller.AddState("Hidden", hidden);
        controller.AddState("Tapping", tapping);
        controller.AddAnyStateTransition("Tapping").When(HelperController.showHelper);
        controller.AddAnyStateTransition("Hidden").When(HelperController.showHelper, AnimatorConditionMode.IfNot);
        return controller;
    }
}
