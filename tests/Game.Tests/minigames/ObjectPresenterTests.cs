/*
 * Checks how a presenter slides a sprite between a resting place on screen and one beyond the side
 * edge, and how a carriage builds on that to turn its tyres and change its look. Positions follow
 * from the camera's half size and the sprite's size, 2 by 1 units here. The movement tests step
 * before the first move and then count frames, since a move's first part runs inside the call and
 * its end action comes a frame after arrival.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ObjectPresenterTests
{
    // 1280×720 through a 10-unit camera: the screen's corner is at (64/9, 5).
    private const float HalfWidth = 1280f / 720f * 5f;

    // An eighth of a second per frame, so the default speed 2 covers a quarter of the way per frame.
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(frameTime: 0.125f);
        // The camera comes first because a presenter's screen positions are worked out from it as
        // soon as the presenter is created.
        new GameObject("camera").AddComponent<Camera>();
        return host;
    }

    /// <summary>
    /// The author callback sets the presenter's fields inside the template, so they are in place
    /// when the instance comes up and computes its positions. The sprite measures 2 by 1 units,
    /// which turns offsets counted in widths and heights into distances.
    /// </summary>
    private static GameObject Tray(HeadlessHost host, Action<ObjectPresenter> author, string name = "tray") =>
        host.Instantiate(new ObjectTemplate(name, _ =>
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector2(1f, 2f);
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(200, 100, name), new Vector2(0.5f, 0.5f));
            author(go.AddComponent<ObjectPresenter>());
            return go;
        }));

    [Fact]
    public void ALeftPresenterRestsOneWidthInsideTheEdgeAndHidesFiveWidthsBeyondIt()
    {
        using var host = Host();
        var presenter = Tray(host, p => { p.leftSide = true; p.offsetX = 1f; p.offsetY = 1f; p.doHide = true; })
            .GetComponent<ObjectPresenter>()!;

        // From the left edge at about -8.89, one width of 2 inwards gives x = -6.89, and one
        // height of 1 down from the top at 5 gives y = 4. The hidden place is five widths, 10
        // units, past the edge at the same height.
        var appear = new Vector2(2f - HalfWidth, 4f);
        var hidden = new Vector2(-HalfWidth - 10f, 4f);
        AssertNear(appear, presenter.appearPosition);
        AssertNear(hidden, presenter.Transform.Position);

        host.Step();
        presenter.AppearObject(null);
        // One quarter of the way is covered inside AppearObject, and three more frames cover the
        // rest.
        host.Step(3);
        AssertNear(appear, presenter.Transform.Position);
        host.Step();
        presenter.HideObject(null);
        host.Step(3);
        AssertNear(hidden, presenter.Transform.Position);
    }

    [Theory]
    [InlineData(false, false, 1f, 0.5f, 1f, 4.5f)]
    [InlineData(false, true, 0.5f, 2f, 0.5f, -3f)]
    [InlineData(true, false, 0f, 0f, 1f, 2f)]
    public void AppearPositionsFollowTheSideAndTheOverwrite(bool overwrite, bool downSide, float offsetX, float offsetY, float expectedX, float expectedY)
    {
        using var host = Host();
        var presenter = Tray(host, p => { p.transformOverwrite = overwrite; p.downSide = downSide; p.offsetX = offsetX; p.offsetY = offsetY; })
            .GetComponent<ObjectPresenter>()!;
        // Without the overwrite expectedX holds the offset in widths, so 1 becomes 8.89 - 2 =
        // 6.89; with it, expectedX is the authored x of 1 itself. The heights follow as 5 - 0.5 =
        // 4.5 and, measured from the bottom, -5 + 2 = -3.
        float x = overwrite ? expectedX : HalfWidth - expectedX * 2f;
        AssertNear(new Vector2(x, expectedY), presenter.appearPosition);
        AssertNear(new Vector2(HalfWidth + 10f, expectedY), presenter.outScreenPosition);
    }

    [Fact]
    public void AFullMoveTakesHalfASecondAndItsEndActionRunsOneFrameLater()
    {
        using var host = Host();
        var presenter = Tray(host, _ => { }).GetComponent<ObjectPresenter>()!;
        int ended = 0;
        host.Step();
        presenter.AppearObject(() => ended++);
        host.Step(3);
        AssertNear(presenter.appearPosition, presenter.Transform.Position);
        // The object has arrived, but its end action waits for the next frame, by which time
        // fraction is also back at 0.
        Assert.Equal(0, ended);
        host.Step();
        Assert.Equal(1, ended);
        Assert.Equal(0f, presenter.fraction);
    }

    [Fact]
    public void HideWithoutDoHideMovesNothingAndNeverCallsItsEndAction()
    {
        using var host = Host();
        var presenter = Tray(host, _ => { }).GetComponent<ObjectPresenter>()!;
        host.Step();
        presenter.AppearObject(null);
        host.Step(5);
        int ended = 0;
        // The presenter is on screen and doHide is left unset, so the request is dropped together
        // with its callback. Ten frames would be more than enough for a full move.
        presenter.HideObject(() => ended++);
        host.Step(10);
        AssertNear(presenter.appearPosition, presenter.Transform.Position);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void AppearingDuringAHideStopsTheHideAndArrivesOnScreen()
    {
        using var host = Host();
        var presenter = Tray(host, p => p.doHide = true).GetComponent<ObjectPresenter>()!;
        host.Step();
        presenter.AppearObject(null);
        host.Step(5);
        int hidden = 0, shown = 0;
        presenter.HideObject(() => hidden++);
        // Called in the same frame as the hide, so two moves would pull at the object if the first
        // were not stopped. The stopped hide loses its end action, hence the counts 0 and 1.
        presenter.AppearObject(() => shown++);
        host.Step(10);
        AssertNear(presenter.appearPosition, presenter.Transform.Position);
        Assert.Equal((0, 1), (hidden, shown));
    }

    [Fact]
    public void TheCarriageTurnsItsTyresOnlyWhileMovingAndChangesItsLookOffScreen()
    {
        using var host = Host();
        SpriteRenderer? tire = null;
        var carriage = host.Instantiate(new ObjectTemplate("carriage", _ =>
        {
            var go = new GameObject("carriage");
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(200, 100, "old"), new Vector2(0.5f, 0.5f));
            var presenter = go.AddComponent<ObjectPresenter>();
            presenter.doHide = true;
            presenter.leftSide = true;
            var car = go.AddComponent<CarController>();
            car.doWheelRound = true;
            tire = new GameObject("tire", go.Transform).AddComponent<SpriteRenderer>();
            car.leftTire = tire;
            return go;
        })).GetComponent<CarController>()!;
        var presenter = carriage.objectPresenter!;

        host.Step(2);
        Assert.Equal(0f, tire!.Transform.Rotation);

        // Shorter frames keep the move under way during the three steps: at speed 2 each covers 4%
        // of the way, so the tyre is seen turning, to -30, before the carriage arrives.
        host.FrameTime = 0.02f;
        presenter.AppearObject(null);
        host.Step(3);
        Assert.Equal(-30f, tire.Transform.Rotation, 3);

        host.StepSeconds(1f);
        var look = new SO_CarriageData { carriageSprite = new Sprite(new Texture(200, 100, "new"), new Vector2(0.5f, 0.5f)), tire = new Sprite(new Texture(10, 10, "tire"), new Vector2(0.5f, 0.5f)) };
        carriage.LoadCarriageData(look);
        // Hiding takes half a second at speed 2, so after 0.3 s the old body is still in place,
        // and after 0.6 s the carriage is out of sight and wears the new body and tyre. The last
        // second brings it back on screen.
        host.StepSeconds(0.3f);
        Assert.NotSame(look.carriageSprite, carriage.carriageBodyRenderer!.Sprite);
        host.StepSeconds(0.3f);
        Assert.Same(look.carriageSprite, carriage.carriageBodyRenderer.Sprite);
        Assert.Same(look.tire, tire.Sprite);
        host.StepSeconds(1f);
        AssertNear(presenter.appearPosition, presenter.Transform.Position);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
