/*
 * Checks what several care actions do to their spot when it is completed, and what their helper
 * methods do when called directly. The generic Spot method builds one object with a sprite, the
 * action under test and an Interactable on a fresh host. A test then completes the spot or calls
 * the action and, where a delay is involved, steps simulated time to just before and just after
 * it. Spot hands the host back undisposed, so each test disposes it through a using variable.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CareActionTests
{
    /// <summary>Builds one spot object with a sprite, the given care action and its spot, then steps once.</summary>
    private static (HeadlessHost Host, Interactable Spot, T Action) Spot<T>(T action, Action<GameObject, T>? author = null, float frameTime = 0.1f)
        where T : Component
    {
        var host = new HeadlessHost(frameTime: frameTime);
        var spot = host.Instantiate(new ObjectTemplate("Spot", _ =>
        {
            var go = new GameObject("Spot");
            go.AddComponent<SpriteRenderer>();
            // The callback runs before the action is attached, so the children, animator or fields
            // it sets up are there when the action comes up. The Interactable is added last, when
            // the action is already on the object.
            author?.Invoke(go, action);
            go.AddComponent(action);
            go.AddComponent<Interactable>();
            return go;
        })).GetComponent<Interactable>()!;
        host.Step();
        return (host, spot, action);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDefaultActionHidesTheSpotAFrameAfterItsCompletionUnlessToldNotTo(bool disappear)
    {
        var (host, spot, _) = Spot(new DefaultActionsController { dissapearWhenCompleted = disappear });
        using var _h = host;
        spot.InteractableCompleted();
        // The spot is still active when the call returns; hiding comes a frame later, or not at
        // all when disappear is false.
        Assert.True(spot.GameObject.ActiveSelf);
        host.Step();
        Assert.Equal(!disappear, spot.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFlyPatrolsItsClosedPathOneLegPerOneOverSpeedSecondsAndVanishesWhenCaught()
    {
        Vector2[] points = [new(0f, 0f), new(2f, 0f), new(2f, 2f)];
        // Equal bounds take the randomness out: the speed is 2, so each leg lasts half a second.
        var (host, spot, fly) = Spot(new FliesActionController { speedRand = new MinMaxFloat(2f, 2f) }, (go, f) =>
        {
            var path = new GameObject("Path");
            foreach (var p in points) new GameObject("Point", path.Transform).At(p);
            go.AddComponent<Animator>();
            f.wayPointsParent = path.Transform;
        }, frameTime: 0.0625f);
        using var _h = host;
        Assert.Equal(0.4f, fly.animationController!.Speed);
        Assert.Equal(points, fly.wayPoints);

        var seen = new List<Vector2>();
        for (int i = 0; i < 25; i++)
        {
            // Recorded before the step, so seen[0] is the starting place and seen[n] the place
            // after n frames.
            seen.Add(fly.Transform.Position);
            host.Step();
        }
        // Eight frames of 1/16 s per leg at speed 2: a waypoint every eighth frame, back at the first after three legs.
        Assert.Equal(points[0], seen[0]);
        Assert.Equal(points[1], seen[8]);
        // Frames 12 and 20 lie halfway along their legs: (2, 0) to (2, 2) gives (2, 1), and the
        // closing leg from (2, 2) to (0, 0) gives (1, 1). A frame of 1/16 s is exact in binary, so
        // the positions are compared without a tolerance.
        Assert.Equal(new Vector2(2f, 1f), seen[12]);
        Assert.Equal(points[2], seen[16]);
        Assert.Equal(new Vector2(1f, 1f), seen[20]);
        Assert.Equal(points[0], seen[24]);

        spot.InteractableCompleted();
        host.Step();
        Assert.False(fly.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFlyWithOneWaypointStaysOnIt()
    {
        var (host, _, fly) = Spot(new FliesActionController { speedRand = new MinMaxFloat(1f, 3f) }, (_, f) =>
        {
            var path = new GameObject("Path");
            new GameObject("Only", path.Transform).At(new Vector2(-1f, 2f));
            f.wayPointsParent = path.Transform;
        });
        using var _h = host;
        // 25 frames of 0.1 s last 2.5 s, longer than two legs even at the slowest speed of 1, so
        // the path wraps round with no second point to go to.
        host.Step(25);
        Assert.Equal(new Vector2(-1f, 2f), fly.Transform.Position);
    }

    [Fact]
    public void AHealedWoundFadesEverMoreSlowlyAndNeverQuiteVanishes()
    {
        var healed = ToolRig.Square("healed");
        var (host, spot, wound) = Spot(new WoundActionsController { fadeOutSpeed = 1f, healedSprite = healed });
        using var _h = host;
        spot.InteractableCompleted();
        var renderer = wound.spriteRenderer!;
        // The sprite changes within the completion call, before any time has passed for fading.
        Assert.Same(healed, renderer.Sprite);
        var alphas = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.StepSeconds(1f);
            alphas.Add(renderer.Color.A);
        }
        // The samples are a second apart. Each must be lower than the one before yet above 0, and
        // the first drop must be larger than the last, which rules out a fade at constant speed.
        Assert.True(alphas.Zip(alphas.Skip(1)).All(p => p.First > p.Second && p.Second > 0f));
        Assert.True(alphas[0] - alphas[1] > alphas[2] - alphas[3]);
        // Red still at 1 shows that the fade works on alpha and does not darken the sprite.
        Assert.Equal(1f, renderer.Color.R);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APulledSpikeVanishesAndShowsItsFirstChildOnlyWithHideSpike(bool hide)
    {
        GameObject child = null!;
        var (host, spot, spike) = Spot(new SpikesActionsController { HideSpike = hide }, (go, _) =>
        {
            child = new GameObject("Hole", go.Transform);
            child.SetActive(false);
        });
        using var _h = host;
        spot.InteractableCompleted();
        // Both effects hang on HideSpike. With it, alpha drops to 0 and the child, inactive until
        // now, comes on; without it, the spike stays visible and the child stays off.
        Assert.Equal(hide ? 0f : 1f, spike.spriteSpike!.Color.A);
        Assert.Equal(hide, child.ActiveSelf);
    }

    [Fact]
    public void SpikesHideAfterTwoSecondsByDefaultAndMoveForwardInTheOrder()
    {
        var (host, _, spike) = Spot(new SpikesActionsController { onDoneAnimationAlpha = 0.25f });
        using var _h = host;
        var renderer = spike.spriteSpike!;
        spike.IncreaseOrderLayer(3);
        Assert.Equal(3, renderer.SortingOrder);
        spike.HideSpikes();
        host.StepSeconds(1.9f);
        // The default delay of 2 s lies between the samples at 1.9 s and 2.1 s. The alpha applied
        // then is onDoneAnimationAlpha, 0.25 here, and the colour itself stays white.
        Assert.Equal(1f, renderer.Color.A);
        host.StepSeconds(0.2f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), renderer.Color);
        // Restores full white at once, with no step needed.
        spike.ShowSpikes();
        Assert.Equal(Color.White, renderer.Color);
    }

    [Fact]
    public void BubblesShownByABindingVanishOnCompletionAndCannotBeHiddenLater()
    {
        var (host, spot, bubbles) = Spot(new BubblesActionsController(), (go, _) => go.GetComponent<SpriteRenderer>()!.Enabled = false);
        using var _h = host;
        var renderer = bubbles.spriteBubble!;
        bubbles.ShowBubbles();
        Assert.True(renderer.Enabled);
        Assert.Equal(0f, bubbles.onDoneAnimationAlpha);
        // The bubbles were shown by ShowBubbles and the spot is not completed yet, so this call
        // has no effect: 3 s, longer than the usual 2 s delay, leave alpha at 1.
        bubbles.HideBubbles();
        host.StepSeconds(3f);
        Assert.Equal(1f, renderer.Color.A);
        // Completing the spot makes visible bubbles transparent at once, without waiting for a
        // step.
        spot.InteractableCompleted();
        Assert.Equal(0f, renderer.Color.A);
    }

    [Fact]
    public void BubblesThatAppearOnCompletionAreHiddenTwoSecondsAfterHideBubbles()
    {
        // Starting transparent turns the effect of completion round: it shows the bubbles instead
        // of clearing them, and HideBubbles then does work, after its 2 s delay.
        var (host, spot, bubbles) = Spot(new BubblesActionsController(), (go, _) => go.GetComponent<SpriteRenderer>()!.Color = Color.Clear);
        using var _h = host;
        spot.InteractableCompleted();
        Assert.Equal(Color.White, bubbles.spriteBubble!.Color);
        bubbles.HideBubbles();
        host.StepSeconds(1.9f);
        Assert.Equal(1f, bubbles.spriteBubble.Color.A);
        host.StepSeconds(0.2f);
        Assert.Equal(0f, bubbles.spriteBubble.Color.A);
    }

    [Fact]
    public void PerfumeShowsItsFlowerAfterTheDelay()
    {
        Animator flower = null!;
        var (host, spot, _) = Spot(new PerfumeActionsController { _delaySeconds = 1f }, (go, perfume) =>
            perfume.animator = flower = new GameObject("Flower", go.Transform).AddComponent<Animator>());
        using var _h = host;
        spot.InteractableCompleted();
        // The trigger must still be unset at 0.9 s and set by 1.1 s, which brackets the 1 s delay.
        host.StepSeconds(0.9f);
        Assert.False(flower.IsTriggerSet("ShowFlower"));
        host.StepSeconds(0.2f);
        Assert.True(flower.IsTriggerSet("ShowFlower"));
    }

    [Fact]
    public void TheHoofShowsItsLegAndNailsAndHidesTheNailsAfterTheDelay()
    {
        // Filled in by the callback, which Spot runs before it returns, so they are set by the
        // time the test uses them.
        GameObject nails = null!, leg = null!;
        SpriteRenderer shoe = null!;
        var (host, spot, hoof) = Spot(new HoofActionsController(), (go, h) =>
        {
            nails = new GameObject("Nails", go.Transform);
            leg = new GameObject("Leg", go.Transform);
            shoe = new GameObject("Shoe", go.Transform).AddComponent<SpriteRenderer>();
            shoe.Color = Color.Clear;
            nails.SetActive(false);
            leg.SetActive(false);
            h.nails = nails;
            h.bgLeg = leg;
        });
        using var _h = host;
        spot.InteractableCompleted();
        host.Step(3);
        // Unlike the default action, completing the hoof leaves its spot active, so the calls
        // below act on an active object.
        Assert.True(spot.GameObject.ActiveSelf);
        hoof.ShowLegBG();
        hoof.ShowNails();
        hoof.ShowSprite(shoe);
        Assert.True(leg.ActiveSelf && nails.ActiveSelf);
        Assert.Equal(Color.White, shoe.Color);
        // The caller gives the delay: 0.5 s lies between the checks at 0.4 s and 0.6 s.
        hoof.HideNails(0.5f);
        host.StepSeconds(0.4f);
        Assert.True(nails.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(nails.ActiveSelf);
    }
}
