/*
 * Tests a tracing minigame in which dots must be touched in order, with strokes, guides and sparks
 * tied to them. A figure factory describes three dots in a row, and a rig wires the minigame to
 * its event channels, one top and one bottom outfit, and a probe with a collider that plays the
 * tracing finger. Tests pick a figure through a dress event or set it directly, start the
 * minigame, then move the probe and watch which dots are active and how often the end is
 * announced.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class WaypointMinigameTests
{
    private static readonly Sprite Dot = new(new Texture(4, 4, "dot"), new Vector2(0.5f, 0.5f));

    // Three dots in a row; the stroke to the middle dot appears when it is reached, the guide to the
    // last dot vanishes when that one is; two sparks name the middle dot.
    private static SO_WaypointMinigameInfo Figure(string name, SO_DefaultEventChannel end, float y = 0f) => new()
    {
        name = name,
        templateWaypoint = TracingElements.Waypoint(end),
        templateDraw = TracingElements.Stroke(),
        templateAnimWaypoint = TracingElements.Spark(),
        waypointsInfo = [new(new Vector3(-200f, y, 0f), new Vector3(60f, 60f, 0f)), new(new Vector3(0f, y, 0f), new Vector3(60f, 60f, 0f)), new(new Vector3(200f, y, 0f), new Vector3(60f, 60f, 0f))],
        drawpointsInfo = [new DrawpointInfo(1, new Vector3(-100f, y, 0f), new Vector3(200f, 10f, 0f), Dot, true), new DrawpointInfo(2, new Vector3(100f, y, 0f), new Vector3(200f, 10f, 0f), Dot, false)],
        animWaypointsInfo = [new AnimWaypointInfo(1, new Vector3(-200f, y, 0f), new Vector3(20f, 20f, 0f), Dot, new Vector3(0f, 300f, 0f)),
            new AnimWaypointInfo(1, new Vector3(-200f, y, 0f), new Vector3(20f, 20f, 0f), Dot, new Vector3(0f, -300f, 0f))],
    };

    private sealed class Rig
    {
        public readonly SO_DefaultEventChannel Minigames = new();
        public readonly SO_DefaultEventChannel End = new();
        public readonly SO_DressEventChannel Dress = new();
        public readonly SO_OutfitItems Tops = new();
        public readonly SO_OutfitItems Bottoms = new();
        public readonly WaypointMinigame Tracing;
        public readonly RectTransform Probe;
        public int Ends;

        public Rig(bool cutMode)
        {
            // Four differently named figures let a test tell by name alone which outfit and which
            // mode were chosen.
            Tops.outfits = [new Outfit { id = "shirt", waypointMinigameDraw = Figure("shirt draw", End), waypointMinigameCut = Figure("shirt cut", End, y: 100f) }];
            Bottoms.outfits = [new Outfit { id = "skirt", waypointMinigameDraw = Figure("skirt draw", End, y: -100f), waypointMinigameCut = Figure("skirt cut", End, y: -200f) }];
            var root = new GameObject("Tracing");
            var canvas = UiFactory.CreateCanvas();
            canvas.Transform.SetParent(root.Transform, false);
            Tracing = new WaypointMinigame
            {
                cutMode = cutMode, miniGameChannel = Minigames, waypointsChannel = End, dressChannel = Dress, topOutfits = Tops, bottomOutfits = Bottoms,
                waypointsParent = canvas.Transform, drawsParent = canvas.Transform, animWaypointsParent = canvas.Transform,
            };
            root.AddComponent(Tracing);
            var probe = GameObject.CreateUI("Probe", canvas.Transform);
            // The probe waits at height 500, clear of the dots, so nothing is touched before a
            // test moves it.
            probe.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 500f), new Vector2(30f, 30f));
            probe.AddComponent<BoxCollider2D>().Size = new Vector2(30f, 30f);
            Probe = probe.RectTransform;
            // Counts announcements instead of storing a flag, so a minigame that ends twice is
            // noticed.
            Minigames.CompletedAction += _ => Ends++;
        }

        public void MoveProbe(HeadlessHost host, Vector3 to)
        {
            // The probe jumps to its target without crossing the dots between, then three frames
            // give the overlap time to be noticed.
            Probe.AnchoredPosition = new Vector2(to.X, to.Y);
            host.Step(3);
        }
    }

    [Theory]
    [InlineData(false, "shirt draw")]
    [InlineData(true, "shirt cut")]
    public void TheFigureOfThePickedPieceEndsOnlyThroughItsWaypointsInOrder(bool cutMode, string figure)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new Rig(cutMode);
        host.Step();
        rig.Dress.LaunchTopOutfit("shirt");
        Assert.Equal(figure, rig.Tracing.waypointMinigameInfo!.name);
        rig.Tracing.StartMinigame();
        host.Step();
        var places = rig.Tracing.waypointMinigameInfo.waypointsInfo.Select(w => w.position).ToArray();
        Assert.Equal([true, false, false], rig.Tracing.waypoints.Select(w => w.GameObject.ActiveSelf));

        // Later dots are still inactive, so touching them out of order must neither advance the
        // figure nor end it.
        rig.MoveProbe(host, places[2]);
        rig.MoveProbe(host, places[1]);
        Assert.Equal(0, rig.Ends);
        Assert.Equal([true, false, false], rig.Tracing.waypoints.Select(w => w.GameObject.ActiveSelf));

        rig.MoveProbe(host, places[0]);
        Assert.Equal([false, true, false], rig.Tracing.waypoints.Select(w => w.GameObject.ActiveSelf));
        rig.MoveProbe(host, places[1]);
        // Going back to a finished dot must change nothing while the last one is waiting.
        rig.MoveProbe(host, places[0]);
        Assert.Equal(0, rig.Ends);
        rig.MoveProbe(host, places[2]);
        // Leaving the last dot must not announce a second end.
        rig.MoveProbe(host, places[2] + new Vector3(0f, 300f, 0f));
        Assert.Equal(1, rig.Ends);
        Assert.All(rig.Tracing.waypoints, w => Assert.False(w.GameObject.ActiveSelf));
    }

    [Fact]
    public void ReachingAWaypointShowsItsStrokeHidesItsGuideAndAnimatesOnlyTheLastSparkNamingIt()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rig = new Rig(cutMode: false);
        rig.Tracing.waypointMinigameInfo = Figure("plain", rig.End);
        host.Step();
        rig.Tracing.StartMinigame();
        host.Step();
        var stroke = rig.Tracing.drawpoints[0].GameObject;
        var guide = rig.Tracing.drawpoints[1].GameObject;
        var (stillSpark, movingSpark) = (rig.Tracing.animWaypoints[0], rig.Tracing.animWaypoints[1]);
        // When several sparks name the same dot, the later entry replaces the earlier one, so only
        // the second is linked.
        Assert.Same(movingSpark, rig.Tracing.waypoints[1].AnimWaypoint);
        Assert.False(stroke.ActiveSelf);
        Assert.True(guide.ActiveSelf);

        rig.MoveProbe(host, new Vector3(-200f, 0f, 0f));
        rig.MoveProbe(host, new Vector3(0f, 0f, 0f));
        Assert.True(stroke.ActiveSelf);
        Assert.True(guide.ActiveSelf);
        host.StepSeconds(1f);
        // The spark's vector is an absolute target, not an offset: starting at (-200, 0) it ends
        // at (0, -300), where an offset would have given (-200, -300).
        Assert.Equal(new Vector2(0f, -300f), movingSpark.rectTransform!.AnchoredPosition);
        Assert.Equal(0f, movingSpark.img!.Color.A, 3);
        Assert.Equal(new Vector2(-200f, 0f), stillSpark.rectTransform!.AnchoredPosition);

        rig.MoveProbe(host, new Vector3(200f, 0f, 0f));
        Assert.False(guide.ActiveSelf);
        Assert.Equal(1, rig.Ends);
    }

    [Fact]
    public void TheLastPieceAnnouncedBeforeTheStartIsTheOneTraced()
    {
        using var host = new HeadlessHost();
        var rig = new Rig(cutMode: true);
        host.Step();
        rig.Dress.LaunchTopOutfit("shirt");
        rig.Dress.LaunchBottomOutfit("skirt");
        // An unknown piece is logged and leaves the earlier choice standing, so the skirt remains
        // selected.
        rig.Dress.LaunchBottomOutfit("trousers");
        Assert.Equal("skirt cut", rig.Tracing.waypointMinigameInfo!.name);
        Assert.Equal(1, host.Log.Count("The tracing has no piece 'trousers'"));
    }

    [Fact]
    public void AFigureWithoutWaypointsEndsTheMinigameCleanlyWithOneLogLine()
    {
        using var host = new HeadlessHost();
        var rig = new Rig(cutMode: false);
        rig.Tracing.waypointMinigameInfo = new SO_WaypointMinigameInfo { name = "empty", templateWaypoint = TracingElements.Waypoint(rig.End) };
        host.Step();
        rig.Tracing.StartMinigame();
        // The end is announced within the start call itself, as no frame is stepped between them.
        Assert.Equal(1, rig.Ends);
        Assert.Equal(1, host.Log.Count("The tracing figure 'empty' has no waypoints"));
        // A completion arriving after the end must not announce it again.
        rig.End.InvokeActionCompleted(0);
        Assert.Equal(1, rig.Ends);
    }

    [Fact]
    public void ThePreviewShowsEveryWaypointAndPieceAndCleaningRemovesThem()
    {
        using var host = new HeadlessHost();
        var rig = new Rig(cutMode: false);
        host.Step();
        // The preview ignores the order of play: every dot is active at once, and strokes that
        // would otherwise wait for their dot are shown too.
        rig.Tracing.LoadMinigameEditorMode(Figure("preview", rig.End));
        Assert.All(rig.Tracing.waypoints, w => Assert.True(w.GameObject.ActiveSelf));
        Assert.All(rig.Tracing.drawpoints, d => Assert.True(d.GameObject.ActiveSelf));
        Assert.True(rig.Tracing.ContainsChilds());
        Assert.Equal(0, rig.Ends);

        rig.Tracing.CleanMinigame();
        // No frame passes after cleaning, so the pieces have to count as destroyed immediately.
        Assert.All(rig.Tracing.waypoints, w => Assert.True(w.GameObject.IsDestroyed));
        Assert.All(rig.Tracing.drawpoints, d => Assert.True(d.GameObject.IsDestroyed));
        Assert.False(rig.Tracing.ContainsChilds());
    }
}
