/*
 * Checks when trigger contacts begin, continue and end, and who hears about them. Box places a
 * collider and a TriggerJournal on one object, the host is stepped, and the lines in the shared
 * list are compared. Most tests use frames of 0.02 seconds, which hold one fixed step each, so
 * frames and physics steps can be counted alike. Journals are often cleared between phases, so
 * that an assertion sees only what the latest change caused.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// The journal writes its own label but the other collider's object name. A separate label is
    /// needed only where two journals on one object must be told apart.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector2 at, bool trigger, List<string> journal, string? label = null)
    {
        var go = new GameObject(name).At(at);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        var log = go.AddComponent<TriggerJournal>();
        log.Journal = journal;
        log.Label = label ?? name;
        return box;
    }

    [Fact]
    public void EnterOnceThenStayEveryFixedStepThenExitOnceOnBothSides()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var tool = Box("tool", new Vector2(-5, 0), trigger: true, journal);
        Box("spot", Vector2.Zero, trigger: false, journal);
        host.Step();
        Assert.Empty(journal);

        tool.Transform.Position = new Vector2(0.5f, 0);
        host.Step();
        // Comparing the whole list also fixes the order: the tool's side is told before the
        // spot's.
        Assert.Equal(new[] { "tool.enter:spot", "spot.enter:tool" }, journal);

        journal.Clear();
        host.Step(3);
        Assert.Equal(3, journal.Count(e => e == "tool.stay:spot"));
        Assert.Equal(3, journal.Count(e => e == "spot.stay:tool"));
        // Three stays on each of two sides make six lines, so the total leaves no room for a
        // repeated enter or an early exit.
        Assert.Equal(6, journal.Count);

        journal.Clear();
        tool.Transform.Position = new Vector2(5, 0);
        // The exit belongs to the first of these steps; the other two would reveal a second one.
        host.Step(3);
        Assert.Equal(new[] { "tool.exit:spot", "spot.exit:tool" }, journal);
    }

    [Fact]
    public void TwoFramesWithoutAFixedStepReportNothingAndAFastFrameReportsEachStep()
    {
        // A frame of 0.01 seconds is half a fixed step, so the first frame runs no physics and the
        // second completes one step.
        using var host = new HeadlessHost(frameTime: 0.01f);
        var journal = new List<string>();
        Box("a", Vector2.Zero, trigger: true, journal);
        Box("b", Vector2.Zero, trigger: true, journal);
        host.Step();
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(2, journal.Count(e => e.Contains(".enter:")));

        journal.Clear();
        // One frame of 0.06 seconds holds three fixed steps, and each reports a stay to both
        // sides: 3 × 2 = 6 lines.
        host.FrameTime = 0.06f;
        host.Step();
        Assert.Equal(6, journal.Count(e => e.Contains(".stay:")));
    }

    public enum Ending { DisableCollider, DeactivateObject, DestroyObject, DestroyCollider }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyCollider)]
    public void OneSideLeavingMidContactEndsTheContactExactlyOnce(Ending ending)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var tool = Box("tool", Vector2.Zero, trigger: true, journal);
        Box("spot", Vector2.Zero, trigger: false, journal);
        // The contact must be established before one side leaves. The clear that follows removes
        // its enter lines, so any enter found later is a false restart.
        host.Step(2);
        journal.Clear();

        // Disabling and deactivating take effect at once, while both kinds of destroy wait for the
        // end of the frame. The assertions on stays below differ for that reason.
        switch (ending)
        {
            case Ending.DisableCollider: tool.Enabled = false; break;
            case Ending.DeactivateObject: tool.GameObject.SetActive(false); break;
            case Ending.DestroyObject: tool.GameObject.Destroy(); break;
            case Ending.DestroyCollider: World.Destroy(tool); break;
        }
        // More frames than the ending needs, so that a repeated exit would have time to appear.
        host.Step(4);

        Assert.Equal(1, journal.Count(e => e == "spot.exit:tool"));
        Assert.DoesNotContain(journal, e => e.Contains("enter"));
        // A destroy happens at the end of the frame, so the contact may go on until then, never after.
        int exit = journal.IndexOf("spot.exit:tool");
        Assert.DoesNotContain(journal.Skip(exit), e => e.Contains("stay"));
        // With an immediate ending the very next step must already report the exit, with no stay
        // before it.
        if (ending is Ending.DisableCollider or Ending.DeactivateObject) Assert.DoesNotContain(journal, e => e.Contains("stay"));
        // The side that left hears its own exit too, even when its object or collider was
        // destroyed.
        Assert.Equal(1, journal.Count(e => e == "tool.exit:spot"));
        Assert.Equal(0, host.Runtime.GetSystem<PhysicsSystem>()!.TriggerContactCount);
    }

    [Fact]
    public void ReenabledColliderEntersAgain()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var tool = Box("tool", Vector2.Zero, trigger: true, journal);
        Box("spot", Vector2.Zero, trigger: false, journal);
        host.Step();
        tool.Enabled = false;
        // This step lets the contact end. Its exit lines are then cleared, leaving only the new
        // enters to compare.
        host.Step();
        journal.Clear();
        tool.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "tool.enter:spot", "spot.enter:tool" }, journal);
    }

    [Fact]
    public void EveryComponentOnBothObjectsHearsTheContact()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var tool = Box("tool", Vector2.Zero, trigger: true, journal, "tool1");
        // Added after the journal from Box, and heard after it: one contact gives two lines on the
        // tool's side and one on the spot's.
        var second = tool.GameObject.AddComponent<TriggerJournal>();
        second.Journal = journal;
        second.Label = "tool2";
        Box("spot", Vector2.Zero, trigger: true, journal);
        host.Step();
        Assert.Equal(new[] { "tool1.enter:spot", "tool2.enter:spot", "spot.enter:tool" }, journal);
    }

    [Fact]
    public void SolidCollidersWithoutATriggerReportNothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        Box("a", Vector2.Zero, trigger: false, journal);
        // Both boxes lie exactly on each other, so only the absence of a trigger can explain the
        // silence.
        Box("b", Vector2.Zero, trigger: false, journal);
        host.Step(2);
        Assert.Empty(journal);
    }

    [Fact]
    public void KinematicBodyMovedByItsTransformStillTriggersAStaticCollider()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var tool = Box("tool", new Vector2(-3, 0), trigger: true, journal);
        // The tool has a kinematic body and the spot has none, yet moving the tool by its
        // transform must still be noticed.
        tool.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var spot = new GameObject("spot");
        // The spot carries no journal, so only the tool's line can appear.
        spot.AddComponent<CircleCollider2D>();
        host.Step();
        tool.Transform.Position = new Vector2(0.8f, 0);
        host.Step();
        Assert.Equal(new[] { "tool.enter:spot" }, journal);
        // Exact equality shows that the step left the position as it was set, with no push out of
        // the overlap.
        Assert.Equal(new Vector2(0.8f, 0), tool.Transform.Position);
    }

    [Fact]
    public void ScaleAppliesToTheShape()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var tool = Box("tool", new Vector2(1.5f, 0), trigger: true, journal);
        Box("spot", Vector2.Zero, trigger: false, journal);
        host.Step();
        Assert.Empty(journal);
        // Nothing moves here; the box merely becomes 2.5 times as wide about its own position, so
        // the scale alone closes the gap.
        tool.Transform.LocalScale = new Vector2(2.5f, 1f);
        host.Step();
        Assert.Contains("tool.enter:spot", journal);
    }

    [Fact]
    public void LayersSwitchedOffInTheMatrixNeverMeet()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        // Only the pair 8 and 9 is switched off. Since a and c share layer 8 they must still meet,
        // which shows that physics ran at all.
        PhysicsSettings.SetLayerCollision(8, 9, false);
        var a = Box("a", Vector2.Zero, trigger: true, journal);
        var b = Box("b", Vector2.Zero, trigger: true, journal);
        var c = Box("c", Vector2.Zero, trigger: true, journal);
        a.GameObject.Layer = 8;
        b.GameObject.Layer = 9;
        c.GameObject.Layer = 8;
        host.Step();
        Assert.DoesNotContain(journal, e => e == "a.enter:b" || e == "b.enter:a" || e == "b.enter:c");
        Assert.Contains("a.enter:c", journal);

        journal.Clear();
        // Switching the pair on again starts the contacts on the next step although no collider
        // moved, and it leaves the shared setting enabled.
        PhysicsSettings.SetLayerCollision(8, 9, true);
        host.Step();
        Assert.Contains("a.enter:b", journal);
        Assert.Contains("b.enter:c", journal);
    }
}
