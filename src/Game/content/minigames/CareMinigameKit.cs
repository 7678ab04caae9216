using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Assembles the recurring pieces of a care minigame template: the minigame, spots, tools with their
/// working end, sound and particles, props that slide in or wait for their turn, the hint hand, the
/// particle bursts and the finale. Only authoring; the behaviour lives in the components it adds.
/// </summary>
public static class CareMinigameKit
{
    /// <summary>Sorting layer of the care spots.</summary>
    public const string SpotLayer = "Interactuables";

    /// <summary>Sorting layer of the tools.</summary>
    public const string ToolLayer = "Tool";

    /// <summary>Configuration the tools' sounds play with.</summary>
    public const string SoundConfigurationName = "SFXConfiguration";

    private static readonly Vector2 HandFingertip = new(0.495f, 0.948f);

    private static readonly Lazy<AnimatorController> HandAnimation = new(BuildHandAnimation);

    /// <summary>
    /// The minigame part of a template: its controller wired to the level's minigame channel and the
    /// shared voice channel. Its spots stay invisible until it starts, since a level creates all its
    /// minigames at once; props that are no spots wait with <see cref="HiddenUntilStart"/>, tools with their presenter.
    /// </summary>
    public static InteractablesMinigameController Controller(GameObject go, Transform spots, SO_DefaultEventChannel spotChannel,
        SO_DefaultEventChannel? minigameChannel, HelperController helper, params EVoiceID[] voiceIDs)
    {
        var controller = go.AddComponent<InteractablesMinigameController>();
        controller.InteractablesParent = spots;
        controller.fadeInInteractables = true;
        controller.interactableChannel = spotChannel;
        controller.minigameChannel = minigameChannel;
        controller.voiceChannel = GameAudioRig.Ensure(go.Runtime).VoiceChannel;
        controller.voiceIDs = voiceIDs;
        controller.helper = helper;
        return controller;
    }

    /// <summary>The minigame's cues: what it switches on, off and plays as it begins and ends.</summary>
    public static MinigameCues Cues(InteractablesMinigameController minigame)
    {
        if (minigame.GetComponent<MinigameCues>() is { } cues) return cues;
        cues = minigame.GameObject.AddComponent<MinigameCues>();
        cues.minigame = minigame;
        return cues;
    }

    /// <summary>Switches the props off until the minigame starts, then on.</summary>
    public static void HiddenUntilStart(InteractablesMinigameController minigame, params GameObject[] props)
    {
        foreach (var prop in props) prop.SetActive(false);
        Cues(minigame).showOnBegin.AddRange(props);
    }

    /// <summary>A care spot: a sprite with a trigger box of <paramref name="tapSize"/> world units and its care action.</summary>
    public static Interactable Spot(Transform parent, string name, string art, Vector2 at, float scale, int order,
        Vector2 tapSize, SO_DefaultEventChannel channel, Component? careAction = null)
    {
        var go = Picture(parent, name, art, at, scale, order).GameObject;
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = tapSize / scale;
        if (careAction is not null) go.AddComponent(careAction);
        var spot = go.AddComponent<Interactable>();
        spot.interactableChannel = channel;
        return spot;
    }

    /// <summary>A plain picture on the spots' layer (leg, clean hoof, mud, shoe).</summary>
    public static SpriteRenderer Picture(Transform parent, string name, string art, Vector2 at, float scale, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector2(scale, scale);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(art);
        renderer.SortingLayerName = SpotLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// A tool waiting at <paramref name="place"/>, drawn with <paramref name="art"/> at
    /// <paramref name="scale"/>: the working end at <paramref name="tip"/> (local units of the unscaled
    /// art) with behaviour <typeparamref name="TBehaviour"/>, a trigger of <paramref name="tipSize"/>,
    /// and the named sound played on every touch of a spot. It waits off-screen until its minigame starts.
    /// </summary>
    public static (ToolController Tool, TBehaviour Behaviour, InteractiveToolPart Tip) Tool<TBehaviour>(Transform parent, string name,
        Sprite art, float scale, ToolPlace place, Vector2 tip, Vector2 tipSize, SO_DefaultEventChannel spotChannel, string sound)
        where TBehaviour : Component, IToolBehaviour, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalScale = new Vector2(scale, scale);
        if (place.Home is { } home) go.Transform.Position = home;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = art;
        renderer.SortingLayerName = ToolLayer;
        go.AddComponent<Animator>();
        if (place.Home is null)
        {
            var edge = go.AddComponent<ObjectPresenter>();
            edge.offsetX = 0.85f;
            edge.offsetY = place.HeightAboveBottom;
            edge.downSide = true;
            edge.doHide = true;
        }
        AddHalo(go, art);
        var tool = go.AddComponent<ToolController>();
        tool.iddleSprite = art;
        tool.activeSprite = art;
        tool.interactableEventChannel = spotChannel;

        var tipObject = new GameObject("WorkingEnd", go.Transform);
        tipObject.Transform.LocalPosition = tip;
        var behaviour = tipObject.AddComponent<TBehaviour>();
        Sound(tipObject, sound);
        var part = tipObject.AddComponent<InteractiveToolPart>();
        part.interactablePartSize = tipSize / scale;
        tool.interactivePart = part;
        // Added after the tool, so the tool takes its home before the presenter moves it off-screen.
        if (place.Home is { } at) SlideIn(go, leftSide: at.X < 0f);
        return (tool, behaviour, part);
    }

    // A soft warm glow behind the tool, so it stands out from whatever scenery it waits in front of.
    private static void AddHalo(GameObject tool, Sprite art)
    {
        var halo = new GameObject("Halo", tool.Transform);
        var renderer = halo.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load("art/fx/care_light.svg");
        renderer.SortingLayerName = ToolLayer;
        renderer.SortingOrder = -1;
        renderer.Color = Color.White.WithAlpha(0.55f);
        float across = MathF.Max(art.Size.X, art.Size.Y) * 1.35f / renderer.Sprite.Size.X;
        halo.Transform.LocalScale = new Vector2(across, across);
        halo.Transform.LocalPosition = (new Vector2(0.5f, 0.5f) - art.Pivot) * art.Size;
    }

    /// <summary>
    /// Makes a prop wait beyond the side edge of the screen until its minigame starts, slide in to
    /// where it was placed, and slide out again when the minigame ends.
    /// </summary>
    public static ObjectPresenter SlideIn(GameObject go, bool leftSide)
    {
        var presenter = go.AddComponent<ObjectPresenter>();
        presenter.transformOverwrite = true;
        presenter.leftSide = leftSide;
        presenter.outOfScreenFactor = 1.5f;
        presenter.doHide = true;
        return presenter;
    }

    /// <summary>A one-shot launcher of a clip of the audio data on the effects channel.</summary>
    public static SimpleAudioClipLauncher Sound(GameObject go, string clipName)
    {
        var audio = GameAudioRig.Ensure(go.Runtime);
        var launcher = go.AddComponent<SimpleAudioClipLauncher>();
        launcher.audioClip = audio.Data.Clip(clipName);
        launcher._audioChannel = audio.SfxChannel;
        launcher._audioConfiguration = audio.Data.Configuration(SoundConfigurationName);
        return launcher;
    }

    /// <summary>Plays the named sound every time a spot of the minigame is completed.</summary>
    public static SimpleAudioClipLauncher SpotDoneSound(Transform parent, SO_DefaultEventChannel spotChannel, string clipName)
    {
        var go = new GameObject("SpotDoneSound", parent);
        var sound = Sound(go, clipName);
        var player = go.AddComponent<SpotDoneSound>();
        player.spotChannel = spotChannel;
        player.sound = sound;
        return sound;
    }

    /// <summary>The minigame's finale: when it ends, a burst of sparkles over the horse around <paramref name="at"/> and a success sound.</summary>
    public static ParticleEmitter Finale(InteractablesMinigameController minigame, Vector2 at)
    {
        var sparkles = Burst(minigame.Transform, "Finale", "art/fx/sparkle.svg", count: 24, size: 0.6f, Vector2.Zero,
            Color.FromHex("#fff3a6"), Color.FromHex("#ffd1ec"), Color.White);
        sparkles.Transform.Position = at;
        sparkles.SpawnRadius = 1.5f;
        var cues = Cues(minigame);
        cues.showOnEnd.Add(sparkles.GameObject);
        cues.soundsOnEnd.Add(Sound(new GameObject("FinaleSound", minigame.Transform), "success"));
        return sparkles;
    }

    /// <summary>Particles the working end throws while it acts on a spot.</summary>
    public static ParticleEmitter ActingParticles(InteractiveToolPart tip, string art, float size, float direction, float spread, Vector2 gravity, params Color[] colors)
    {
        var emitter = tip.GameObject.AddComponent<ParticleEmitter>();
        emitter.Sprite = Sprites.Load(art);
        emitter.PlayOnAwake = false;
        emitter.Looping = false;
        emitter.Duration = 0.6f;
        emitter.RateOverTime = 18f;
        emitter.Bursts.Add(new ParticleBurst(0f, 6));
        emitter.Lifetime = new FloatRange(0.6f, 1.1f);
        emitter.StartSpeed = new FloatRange(1f, 2.5f);
        emitter.Direction = direction;
        emitter.SpreadAngle = spread;
        emitter.SpawnRadius = 0.2f;
        emitter.Gravity = gravity;
        emitter.StartSize = new FloatRange(size * 0.6f, size);
        emitter.SizeOverLife = new LifeCurve(1f, 0.6f);
        emitter.ColorOverLife = ParticleGradient.FadeOut(Color.White);
        emitter.RotationSpeed = new FloatRange(-90f, 90f);
        emitter.StartColors.AddRange(colors);
        emitter.SortingLayerName = "Effects";
        emitter.SimulationSpace = SimulationSpace.World;
        tip.useParticles = true;
        return emitter;
    }

    /// <summary>A one-off burst on its own object, inactive until something switches it on (then it plays once).</summary>
    public static ParticleEmitter Burst(Transform parent, string name, string art, int count, float size, Vector2 gravity, params Color[] colors)
    {
        var go = new GameObject(name, parent);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = Sprites.Load(art);
        emitter.Looping = false;
        emitter.Duration = 0.3f;
        emitter.RateOverTime = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        emitter.Lifetime = new FloatRange(0.8f, 1.4f);
        emitter.StartSpeed = new FloatRange(1.2f, 2.6f);
        emitter.SpreadAngle = 360f;
        emitter.Gravity = gravity;
        emitter.Drag = 1.5f;
        emitter.StartSize = new FloatRange(size * 0.6f, size);
        emitter.SizeOverLife = new LifeCurve(1f, 0.5f);
        emitter.ColorOverLife = ParticleGradient.FadeOut(Color.White);
        emitter.StartRotation = new FloatRange(0f, 360f);
        emitter.RotationSpeed = new FloatRange(-180f, 180f);
        emitter.StartColors.AddRange(colors);
        emitter.SortingLayerName = "Effects";
        go.SetActive(false);
        return emitter;
    }

    /// <summary>
    /// The hint hand: hidden until its helper shows it, then it taps in place; inactive until its
    /// minigame starts. It points at the tool first unless <paramref name="pointAtToolFirst"/> is off
    /// (for a minigame whose tool is the finger).
    /// </summary>
    public static HelperController HintHand(Transform parent, bool pointAtToolFirst = true)
    {
        var go = new GameObject("HintHand", parent);
        go.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load("art/icons/hand.svg", HandFingertip);
        renderer.SortingLayerName = "Overlay";
        renderer.Color = Color.White.WithAlpha(0f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = HandAnimation.Value;
        var helper = go.AddComponent<HelperController>();
        helper._animator = animator;
        helper.useOverTool = pointAtToolFirst;
        go.SetActive(false);
        return helper;
    }

    private static AnimatorController BuildHandAnimation()
    {
        var controller = new AnimatorController("HintHand").AddParameter(HelperController.showHelper, AnimatorParameterType.Bool);
        var hidden = new AnimationClip("HandHidden", 0.1f, true, [Curve("color.a", (0f, 0f))]);
        var tapping = new AnimationClip("HandTapping", 0.8f, true,
        [
            Curve("color.a", (0f, 1f)),
            Curve("scale.x", (0f, 0.6f), (0.4f, 0.5f), (0.8f, 0.6f)),
            Curve("scale.y", (0f, 0.6f), (0.4f, 0.5f), (0.8f, 0.6f)),
        ]);
        controller.AddState("Hidden", hidden).AddTransition("Shown").When(HelperController.showHelper);
        controller.AddState("Shown", tapping).AddTransition("Hidden").When(HelperController.showHelper, AnimatorConditionMode.IfNot);
        return controller;
    }

    /// <summary>A linear curve of the object's own property through the given (time, value) keys.</summary>
    public static ClipCurve Curve(string property, params (float Time, float Value)[] keys) => Curve("", property, keys);

    /// <summary>A linear curve of a property of the object at <paramref name="path"/> below the animated one.</summary>
    public static ClipCurve Curve(string path, string property, params (float Time, float Value)[] keys) =>
        new(path, property, new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Value))));
}
