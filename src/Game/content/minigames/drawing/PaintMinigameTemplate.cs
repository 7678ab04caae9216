/*
 * Builds the painting scene in two halves and wires both into one PaintMinigame. The world half is
 * the easel with the paint canvas, the mask that shapes it, a shading picture and a pen; the
 * screen half is a UI panel with the colour buttons and the tick. One paint settings object from
 * DressContent is shared by the drawable, the colour buttons and the pen's tip, so the pen's state
 * passes between them through it. The easel is built first, then the minigame, then the panel,
 * because the tick's listener needs the minigame.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The painting minigame: an easel slides in with the blank canvas in the shape of the piece picked
/// earlier in the level, a panel of colours slides in from the left, and the child paints with a
/// finger until tapping the big tick.
/// </summary>
public static class PaintMinigameTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = "Paint";

    /// <summary>The physics layer of the canvas's collider.</summary>
    public const int CanvasLayer = 9;

    /// <summary>The sorting layer of the easel.</summary>
    public const string EaselLayer = "Foreground";

    /// <summary>Where the easel stands (world units).</summary>
    public static readonly Vector2 EaselPlace = new(-0.9f, -0.2f);

    /// <summary>The colour buttons, the first one the pen's colour at start; a surprise-colour button follows them.</summary>
    public static readonly string[] Colors = ["#ff5a5a", "#ffa53d", "#ffe066", "#7ed957", "#3fd0c9", "#5ab4ff", "#b07cff", "#ff7fc8", "#a0673d"];

    /// <summary>The pen's radius in canvas pixels: wide enough for a small finger.</summary>
    public const int PenWidth = 16;

    /// <summary>The template.</summary>
    public static ObjectTemplate Template() => new(Name, parent =>
    {
        var root = new GameObject(Name, parent);
        var runtime = root.Runtime;
        var content = DressContent.Of(runtime);
        var audio = GameAudioRig.Ensure(runtime);
        // The width is written before OnEnable is called, so that call already runs with this
        // value. Both touch the shared settings object, ahead of everything below that receives
        // it.
        content.PaintSettings.initPenWidth = PenWidth;
        content.PaintSettings.OnEnable();
        // Null when there are no tops; the mask and the shading are then created without a sprite
        // instead of the build failing.
        var first = content.Tops.outfits.FirstOrDefault();

        var easel = new GameObject("Easel", root.Transform);
        easel.Transform.Position = EaselPlace;
        easel.Transform.LocalScale = new Vector2(0.8f, 0.8f);
        var paper = easel.AddComponent<SpriteRenderer>();
        paper.Sprite = Sprites.Load("art/outfits/board.svg");
        paper.SortingLayerName = EaselLayer;
        // The easel's pictures share one sorting layer, so their order numbers stack them: canvas
        // 1, shading 2, pen 4, pen tip 5. The shading must stay above the canvas to darken the
        // paint.
        var canvas = Renderer(easel.Transform, "Canvas", content.Tops.paintTexture, 1);
        // The canvas shows only where the Shape mask below covers it, which gives a rectangular
        // texture the outline of the clothing piece.
        canvas.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        canvas.GameObject.Layer = CanvasLayer;
        var box = canvas.GameObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // The collider covers the whole texture, including the parts the mask hides. Without a
        // texture it falls back to one by one.
        box.Size = content.Tops.paintTexture?.Size ?? Vector2.One;
        // drawingLayers is a bit mask, not a layer number: layer 9 becomes 1 << 9 = 512. It is
        // derived from the constant set on the canvas object, so the two cannot drift apart.
        var drawable = new Drawable { paintSettings = content.PaintSettings, drawingLayers = 1 << CanvasLayer };
        canvas.GameObject.AddComponent(drawable);
        // The canvas starts inactive, after its collider and drawable are attached; the minigame
        // gets its renderer as paintSprite.
        canvas.GameObject.SetActive(false);
        var mask = new GameObject("Shape", easel.Transform).AddComponent<SpriteMask>();
        mask.Sprite = first?.maskSprite;
        var shading = Renderer(easel.Transform, "Shading", first?.ambientOcclusion, 2);
        var pen = Pen(easel.Transform, content.PaintSettings);
        // Comes in from the right, opposite the colour panel, which is anchored to the left edge.
        CareMinigameKit.SlideIn(easel, leftSide: false);

        var minigame = root.AddComponent<PaintMinigame>();
        // The first top only supplies the starting pictures. The minigame gets the renderers
        // together with all three outfit lists and the dress channel, so it has what it needs to
        // show another piece.
        minigame.mask = mask;
        minigame.oclussion = shading;
        minigame.paintSprite = canvas;
        minigame.currentDrawable = drawable;
        minigame.minigameChannel = LevelAssets.Of(runtime).MinigameChannel;
        minigame.fairyDressChannel = content.DressChannel;
        minigame.topOutfits = content.Tops;
        minigame.bottomOutfits = content.Bottoms;
        minigame.complementOutfits = content.Complements;
        minigame.voiceChannel = audio.VoiceChannel;
        minigame.voiceID = EVoiceID.L6M1;
        minigame.penAnimator = pen;
        minigame.panelController = ColorPanel(root.Transform, minigame, content.PaintSettings, audio);
        return root;
    });

    /// <summary>
    /// Needs a finished PaintMinigame object, since the tick is bound to its EndMinigame method.
    /// The returned controller sits on the UI canvas and moves the panel inside it.
    /// </summary>
    private static UIPanelController ColorPanel(Transform root, PaintMinigame minigame, SO_PaintSettings settings, GameAudioRig audio)
    {
        var canvas = UiFactory.CreateCanvas("PaintCanvas", sortingOrder: 3);
        canvas.Transform.SetParent(root, false);
        var panel = UiFactory.CreateImage(canvas.Transform, Sprites.Load("art/ui/panel.svg"), new Vector2(360f, 1000f), "Colors");
        panel.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(360f, 1000f), new Vector2(0f, 0.5f));
        var dot = Sprites.Load("art/paint/color_dot.svg");
        // Runs one step past the colours on purpose: with nine colours, indices 0 to 8 are plain
        // buttons and 9 is the surprise button, which must not index Colors.
        for (int i = 0; i <= Colors.Length; i++)
        {
            bool random = i == Colors.Length;
            var button = UiFactory.CreateButton(panel.Transform, dot, null, new Vector2(140f, 140f), name: random ? "RandomColor" : $"Color{i}");
            // Two columns, filled row by row, 150 units apart. Button 0 lands at (-80, 390),
            // button 1 at (80, 390) and button 9 at (80, -210), since 9 / 2 is row 4. Two more
            // colours would open a sixth row at -360, on top of the tick, whose centre is near
            // -390.
            button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(i % 2 == 0 ? -80f : 80f, 390f - 150f * (i / 2)), new Vector2(140f, 140f));
            var image = button.GameObject.GetComponent<Image>()!;
            if (random)
            {
                // The dot takes each surprise colour; the rainbow badge on it says it is the surprise button.
                var badge = UiFactory.CreateImage(button.Transform, Sprites.Load("art/paint/color_random.svg"), new Vector2(70f, 70f), "Surprise");
                // The badge lies over the button, so it must let touches through to it.
                badge.RaycastTarget = false;
            }
            else image.Color = Color.FromHex(Colors[i]);
            button.GameObject.AddComponent(new ColorButtonController { paintSettings = settings, isRandom = random, isFirst = i == 0 });
            audio.AddButtonClick(button);
        }
        var done = UiFactory.CreateButton(panel.Transform, Sprites.Load("art/ui/button_round.svg"), null, new Vector2(170f, 178f), name: "DoneButton");
        done.GameObject.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(170f, 178f));
        var tick = UiFactory.CreateImage(done.Transform, Sprites.Load("art/icons/check.svg"), new Vector2(110f, 110f), "Icon");
        tick.RaycastTarget = false;
        done.OnClick.AddListener(minigame.EndMinigame);
        audio.AddButtonClick(done);

        var controller = canvas.GameObject.AddComponent<UIPanelController>();
        controller.itemPanel = panel.RectTransform;
        controller.appearSpeed = 1.5f;
        return controller;
    }

    // The brush beside the canvas pops up when painting starts; its tip shows the pen's colour.
    private static Animator Pen(Transform easel, SO_PaintSettings settings)
    {
        // The animation curves name no child, so they scale this object, which carries the
        // Animator. The tip is its child and therefore hides and grows with it.
        var pen = Renderer(easel, "Pen", Sprites.Load("art/paint/pen.svg"), 4);
        pen.Transform.LocalPosition = new Vector2(3.3f, -2.3f);
        var tip = Renderer(pen.Transform, "Tip", Sprites.Load("art/paint/color_dot.svg"), 5);
        tip.Transform.LocalPosition = new Vector2(-0.05f, -0.55f);
        tip.Transform.LocalScale = new Vector2(0.3f, 0.3f);
        pen.GameObject.AddComponent(new PenColorPreview { paintSettings = settings, tip = tip });
        var animator = pen.GameObject.AddComponent<Animator>();
        animator.Controller = PenAnimation.Value;
        return animator;
    }

    /// <summary>
    /// Built on first use, then shared by every pen made later, so a change to it at run time would
    /// reach them all.
    /// </summary>
    private static readonly Lazy<AnimatorController> PenAnimation = new(() =>
    {
        var controller = new AnimatorController("Pen").AddParameter(PaintMinigame.ShowPenTrigger, AnimatorParameterType.Trigger);
        // A single key at zero on both axes keeps the pen invisible until the trigger fires.
        var hidden = new AnimationClip("PenHidden", 0.1f, true, [CareMinigameKit.Curve("scale.x", (0f, 0f)), CareMinigameKit.Curve("scale.y", (0f, 0f))]);
        // Starts from the zero scale the hidden state ends on, so nothing jumps, overshoots to
        // 1.15 at 0.35 seconds and settles at 1. No transition leaves Shown, so the pen stays out.
        var shown = new AnimationClip("PenShown", 0.5f, false,
        [
            CareMinigameKit.Curve("scale.x", (0f, 0f), (0.35f, 1.15f), (0.5f, 1f)),
            CareMinigameKit.Curve("scale.y", (0f, 0f), (0.35f, 1.15f), (0.5f, 1f)),
        ]);
        controller.AddState("Hidden", hidden).AddTransition("Shown").When(PaintMinigame.ShowPenTrigger);
        controller.AddState("Shown", shown);
        return controller;
    });

    /// <summary>
    /// Accepts a null sprite, which happens when there is no top outfit or it has no such picture.
    /// </summary>
    private static SpriteRenderer Renderer(Transform parent, string name, Sprite? sprite, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = EaselLayer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
