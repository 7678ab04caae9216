/*
 * Fills the other four cards with world objects: sorted sheets, a torch-lit mask scene, the horse,
 * and tweened stars with particles. Positions are worked out in reference pixels with y down, and
 * ToWorld turns them into world units with y up, so sprites line up with captions on the canvas.
 * WorldSprite scales a sprite by its longer side, then the builders adjust colour, layer, mask or
 * scale on the renderer it returns. Once built, the movement comes from looping tweens, emitters,
 * the skeleton and the torch component.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public static partial class GalleryScene
{
    /// <summary>The skeleton design the gallery's horse wears.</summary>
    public const string HorseDesign = "chestnut";

    /// <summary>The horse's looping animation.</summary>
    public const string HorseAnimation = "LevelIdle";

    /// <summary>
    /// Overlaps four sheets on different sorting layers, then draws one brush three times to
    /// compare the flips.
    /// </summary>
    private static void BuildSorting(Transform ui, Rect area)
    {
        // Created front to back, so the draw order shown comes from the layers, not from creation.
        (string Layer, string Icon, string Tint)[] stack =
        [
            ("Effects", "art/ui/star.svg", "#ffd3de"),
            ("Horse", "art/icons/heart.svg", "#ffe9a8"),
            ("Default", "art/icons/hay.svg", "#c9ecc4"),
            ("Scenery", "art/title/cloud.svg", "#c4e2f5"),
        ];
        const int width = 236, height = 86;
        var step = new Vector2(34, 54);
        var sheet = GalleryArt.RoundedRect(width, height, 18, Color.White, "gallery-sheet");
        // Four sheets mean three steps, so the stack measures 236 + 3×34 = 338 by 86 + 3×54 = 248
        // pixels. That total is what centres it across the card.
        var stackSize = new Vector2(width, height) + step * (stack.Length - 1);
        var origin = new Vector2(area.Center.X - stackSize.X / 2, area.Min.Y + 6);
        for (int i = 0; i < stack.Length; i++)
        {
            // Turns list order into position: the first entry gets depth 3 and lands lowest and
            // furthest right, the last gets 0 and sits at the top left. The "(front)" and "(back)"
            // texts rely on the list running from the front layer to the back one.
            int depth = stack.Length - 1 - i;
            var (layer, icon, tint) = stack[i];
            var topLeft = origin + step * depth;
            var centre = topLeft + new Vector2(width, height) / 2;
            var card = WorldSprite($"Sorting {layer}", sheet, centre, width, layer);
            card.Color = Color.FromHex(tint);
            // The sheet in front starts 54 pixels lower, so the icon and label are centred in that
            // strip, 27 pixels down, where they stay uncovered.
            float stripY = topLeft.Y + step.Y / 2;
            // Within a layer the sheet has order 0, the icon 1 and the text 2. Sharing the sheet's
            // layer lets a nearer sheet cover all three together.
            WorldSprite($"Sorting {layer} Icon", Sprites.Load(icon), new Vector2(topLeft.X + 32, stripY), 40, layer, 1);
            var label = new GameObject($"Sorting {layer} Label").At(ToWorld(new Vector2(topLeft.X + 62, stripY)));
            var text = label.AddComponent<TextRenderer>();
            text.Text = depth == stack.Length - 1 ? $"{layer}  (front)" : depth == 0 ? $"{layer}  (back)" : layer;
            // World text is sized in world units, so 24 pixels become 24 / 108, about 0.22.
            text.FontSize = 24f / PixelsPerUnit;
            text.Bold = true;
            text.Alignment = TextAlignment.Left;
            text.Color = Ink;
            text.SortingLayerName = layer;
            text.SortingOrder = 2;
        }

        var brush = Sprites.Load("art/icons/brush.svg");
        float rowY = area.Max.Y - 62;
        (string Caption, bool X, bool Y)[] flips = [("Sprite", false, false), ("FlipX", true, false), ("FlipY", false, true)];
        for (int i = 0; i < flips.Length; i++)
        {
            // Centres each brush in a third of the width: 68, 204 and 340 pixels from the left
            // edge of a 408-pixel area.
            float x = area.Min.X + area.Width * (i + 0.5f) / flips.Length;
            var renderer = WorldSprite($"Brush {flips[i].Caption}", brush, new Vector2(x, rowY), 72, "Default");
            renderer.FlipX = flips[i].X;
            renderer.FlipY = flips[i].Y;
            Caption(ui, flips[i].Caption, new Vector2(x, area.Max.Y - 12));
        }
    }

    /// <summary>
    /// Hides a night scene under a dark sheet that the torch's mask cuts open. The same mask
    /// reveals the stars, so they appear just where the darkness is gone.
    /// </summary>
    private static void BuildMasks(Transform ui, Rect area)
    {
        // Keeps the bottom 40 pixels free for the caption. Props and stars are placed by fractions
        // of this smaller rectangle, so they move with it.
        var scene = new Rect(area.Min, area.Size - new Vector2(0, 40));
        (string Icon, float X, float Y)[] props =
        [
            ("art/icons/apple.svg", 0.14f, 0.2f), ("art/icons/hay.svg", 0.5f, 0.16f), ("art/icons/water.svg", 0.86f, 0.22f),
            ("art/icons/brush.svg", 0.3f, 0.55f), ("art/icons/gift.svg", 0.7f, 0.52f),
            ("art/icons/farm.svg", 0.14f, 0.84f), ("art/icons/heart.svg", 0.5f, 0.86f), ("art/icons/home.svg", 0.86f, 0.82f),
        ];
        foreach (var (icon, x, y) in props)
            WorldSprite($"Night {Path.GetFileNameWithoutExtension(icon)}", Sprites.Load(icon), scene.Min + scene.Size * new Vector2(x, y), 70, "Default");

        // The sheet is drawn at the scene's own pixel size, and its width is passed as the target
        // size. That gives a scale of one as long as the scene is wider than tall, since
        // WorldSprite fits the longer side.
        var darkness = WorldSprite("Darkness", GalleryArt.RoundedRect((int)scene.Width, (int)scene.Height, 22, Color.White, "gallery-darkness"),
            scene.Center, scene.Width, "Overlay");
        darkness.Color = Color.FromHex("#1d1838").WithAlpha(0.9f);
        // The sheet is drawn outside the mask and left out inside it, which opens a round hole
        // over the props.
        darkness.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var star = Sprites.Load("art/fx/star.svg");
        (float X, float Y)[] hidden = [(0.32f, 0.3f), (0.68f, 0.3f), (0.5f, 0.7f), (0.12f, 0.52f), (0.88f, 0.55f)];
        foreach (var (x, y) in hidden)
        {
            var secret = WorldSprite("Hidden Star", star, scene.Min + scene.Size * new Vector2(x, y), 54, "Effects");
            // The opposite setting to the darkness: a star stays hidden until the torch's disc
            // passes over it.
            secret.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }

        var torch = new GameObject("Torch").At(ToWorld(scene.Center));
        // The mask uses the disc's shape, 150 pixels across. The torch object keeps its normal
        // scale, so the hole has that size on the board.
        torch.AddComponent<SpriteMask>().Sprite = GalleryArt.Disc(150, Color.White, "gallery-torch");
        var sweep = torch.AddComponent<GalleryTorch>();
        sweep.centre = ToWorld(scene.Center);
        // Half of 408×326 less 80 pixels each way is 124×83 pixels, about 1.15×0.77 units. A torch
        // that stays within this distance of the centre keeps its ring, 78 pixels in radius,
        // inside the scene.
        sweep.reach = (scene.Size / 2 - new Vector2(80, 80)) / PixelsPerUnit;
        // Order -1 puts the glow behind the darkness on the same layer, so it lights the hole. Its
        // disc is 6 pixels wider than the mask, which tucks the rim under the dark sheet.
        var ring = WorldSprite("Torch Ring", GalleryArt.Disc(156, Color.White, "gallery-torch-ring"), scene.Center, 156, "Overlay", -1);
        ring.Color = Color.FromHex("#fff3b0").WithAlpha(0.22f);
        // Parenting makes the glow travel with the mask. Both start at the scene's centre, and the
        // true argument keeps the ring where it is in the world.
        ring.Transform.SetParent(torch.Transform, true);

        Caption(ui, "Dark overlay outside · stars inside", new Vector2(area.Center.X, area.Max.Y - 14), area.Width);
    }

    /// <summary>
    /// The shadow and the horse take the same ground point, so moving that point moves both.
    /// </summary>
    private static void BuildHorse(Transform ui, Rect area)
    {
        var ground = new Vector2(area.Center.X + 10, area.Max.Y - 58);
        var shadow = WorldSprite("Horse Shadow", GalleryArt.Disc(200, Color.White, "gallery-shadow"), ground, 200, "Scenery");
        shadow.Color = Ink.WithAlpha(0.18f);
        // Squashes the 200-pixel disc into an ellipse about 300 by 44 pixels. It multiplies the
        // scale WorldSprite set, so the fit to 200 pixels is kept.
        shadow.Transform.LocalScale = new Vector2(shadow.Transform.LocalScale.X * 1.5f, shadow.Transform.LocalScale.Y * 0.22f);

        HorseSkeleton.Create(HorseDesign, ToWorld(ground), 0.62f, HorseAnimation);

        Caption(ui, $"SkeletonRenderer · \"{HorseAnimation}\" looping", new Vector2(area.Center.X, area.Max.Y - 14), area.Width);
    }

    /// <summary>
    /// Runs three looping star tweens along the top and two emitters below them. Each star and its
    /// caption take their x from the same Column call, so they stay aligned.
    /// </summary>
    private static void BuildTweensAndParticles(Transform ui, Rect area)
    {
        var star = Sprites.Load("art/ui/star.svg");
        float rowY = area.Min.Y + 70;
        float Column(int i) => area.Min.X + area.Width * (i + 0.5f) / 3;

        var bob = WorldSprite("Bobbing Star", star, new Vector2(Column(0), rowY), 84, "Default");
        // The target is built from the position the star already has, so it bobs between its row
        // and 24 pixels higher; adding to y goes up in world space.
        bob.Transform.TweenLocalMove(bob.Transform.LocalPosition + new Vector2(0, 24 / PixelsPerUnit), 0.9f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var pulse = WorldSprite("Pulsing Star", star, new Vector2(Column(1), rowY), 84, "Default");
        // Multiplies the fitted scale instead of setting a fixed one, so the star swells from 84
        // to about 109 pixels whatever size its art has.
        pulse.Transform.TweenScale(pulse.Transform.LocalScale * 1.3f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var tint = WorldSprite("Tinting Star", star, new Vector2(Column(2), rowY), 84, "Default");
        tint.TweenColor(Color.FromHex("#ff7fb0"), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Caption(ui, "Move", new Vector2(Column(0), rowY + 70), 130);
        Caption(ui, "Scale", new Vector2(Column(1), rowY + 70), 130);
        Caption(ui, "Colour", new Vector2(Column(2), rowY + 70), 130);

        float baseY = area.Max.Y - 40;
        var bubbles = new GameObject("Bubbles").At(ToWorld(new Vector2(area.Center.X - 90, baseY)));
        var bubbleEmitter = bubbles.AddComponent<ParticleEmitter>();
        bubbleEmitter.Sprite = Sprites.Load("art/fx/bubble.svg");
        bubbleEmitter.RateOverTime = 12f;
        // Lifetime and speed together set how far a bubble travels: from 1.3 × 0.6 = 0.78 to 1.8 ×
        // 1.0 = 1.8 units if its speed holds, or about 84 to 194 pixels. Change them as a pair.
        bubbleEmitter.Lifetime = new FloatRange(1.3f, 1.8f);
        bubbleEmitter.StartSpeed = new FloatRange(0.6f, 1.0f);
        bubbleEmitter.SpreadAngle = 28f;
        bubbleEmitter.SpawnRadius = 0.25f;
        bubbleEmitter.StartSize = new FloatRange(0.26f, 0.46f);
        bubbleEmitter.SizeOverLife = new LifeCurve(0.6f, 1.1f);
        // Fades in over the first 15 percent of life and out over the rest, so bubbles neither pop
        // into view nor vanish abruptly.
        bubbleEmitter.ColorOverLife = new ParticleGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));
        bubbleEmitter.SortingLayerName = "Effects";

        var sparkles = new GameObject("Sparkles").At(ToWorld(new Vector2(area.Center.X + 100, baseY - 70)));
        var sparkleEmitter = sparkles.AddComponent<ParticleEmitter>();
        sparkleEmitter.Sprite = Sprites.Load("art/fx/star.svg");
        sparkleEmitter.RateOverTime = 12f;
        sparkleEmitter.Lifetime = new FloatRange(0.7f, 1.2f);
        // Slow speeds and a wide spawn radius keep the sparkles hovering around their point, in
        // contrast to the faster bubbles from a smaller source.
        sparkleEmitter.StartSpeed = new FloatRange(0.1f, 0.4f);
        sparkleEmitter.SpreadAngle = 180f;
        sparkleEmitter.SpawnRadius = 0.55f;
        sparkleEmitter.StartSize = new FloatRange(0.2f, 0.36f);
        // OutBack overshoots its end value before settling, so a sparkle swells past full size and
        // then eases back to it.
        sparkleEmitter.SizeOverLife = new LifeCurve(0.2f, 1f, Ease.OutBack);
        // The range spans zero, so some sparkles turn one way and some the other.
        sparkleEmitter.RotationSpeed = new FloatRange(-120f, 120f);
        sparkleEmitter.StartColors.AddRange([Color.FromHex("#ffc93c"), Color.FromHex("#ff7fb0"), Color.FromHex("#5bc0eb")]);
        sparkleEmitter.ColorOverLife = ParticleGradient.FadeOut(Color.White);
        sparkleEmitter.SortingLayerName = "Effects";

        Caption(ui, "Bubbles", new Vector2(area.Center.X - 90, area.Max.Y - 12), 160);
        Caption(ui, "Sparkles", new Vector2(area.Center.X + 100, area.Max.Y - 12), 160);
    }
}
