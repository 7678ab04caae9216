/*
 * Checks a panel that slides its item panel, extra items and start button between hidden and shown
 * anchored positions. Build lays them out and steps once, after which they all sit at their hidden
 * places. Showing the items sends the start button away, and the items can be shown and hidden one
 * time each, so the order of calls in a test decides the result. Each slide gets 1.1 s to finish.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class UIPanelControllerTests
{
    private static (HeadlessHost Host, UIPanelController Panel) Build()
    {
        var host = new HeadlessHost(frameTime: 0.05f);
        var panel = host.Instantiate(new ObjectTemplate("panel", _ =>
        {
            var go = GameObject.CreateUI("ui");
            go.AddComponent<Canvas>();
            var panel = go.AddComponent<UIPanelController>();
            panel.itemPanel = GameObject.CreateUI("items", go.Transform).RectTransform!;
            panel.itemPanel.Place(new Vector2(0f, 0.5f), new Vector2(300f, 50f), new Vector2(400f, 800f));
            panel.buttonStart = GameObject.CreateUI("start", go.Transform).RectTransform!;
            panel.buttonStart.Place(new Vector2(1f, 0f), new Vector2(200f, 150f), new Vector2(160f, 160f));
            var extra = GameObject.CreateUI("extra", go.Transform).RectTransform!;
            // Differs from the item panel in both coordinates, so the tests can tell that a shown
            // extra item takes the panel's x of 300 and not its own 20.
            extra.AnchoredPosition = new Vector2(20f, 30f);
            panel.additionalItems = [extra];
            return go;
        })).GetComponent<UIPanelController>()!;
        host.Step();
        return (host, panel);
    }

    private static void AssertAt(float x, float y, RectTransform rect)
    {
        Assert.Equal(x, rect.AnchoredPosition.X, 2);
        Assert.Equal(y, rect.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void EverythingStartsHiddenAndTheFirstShowAndHideMoveThePanelAndItsItems()
    {
        var (host, panel) = Build();
        using var _ = host;
        var items = panel.itemPanel!;
        var start = panel.buttonStart!;
        // The authored y of 50 is not kept: the item panel and the extra item slide along y = 0,
        // while the start button keeps its y of 150.
        AssertAt(-400f, 0f, items);
        AssertAt(-200f, 150f, start);
        AssertAt(-400f, 0f, panel.additionalItems[0]);

        panel.ShowButtonStart();
        host.StepSeconds(1.1f);
        AssertAt(200f, 150f, start);

        panel.ShowUI();
        host.StepSeconds(1.1f);
        AssertAt(300f, 0f, items);
        AssertAt(300f, 0f, panel.additionalItems[0]);
        AssertAt(-200f, 150f, start);

        panel.HideUI();
        host.StepSeconds(1.1f);
        AssertAt(-400f, 0f, items);
        AssertAt(-400f, 0f, panel.additionalItems[0]);
    }

    [Fact]
    public void ASecondShowMovesOnlyTheStartButtonAndASecondHideDoesNothing()
    {
        var (host, panel) = Build();
        using var _ = host;
        panel.ShowUI();
        host.StepSeconds(1.1f);
        panel.HideUI();
        host.StepSeconds(1.1f);

        panel.ShowButtonStart();
        host.StepSeconds(1.1f);
        panel.ShowUI();
        host.StepSeconds(1.1f);
        // The one show is used up, so the items stay at -400, yet the start button is still sent
        // back to -200.
        AssertAt(-400f, 0f, panel.itemPanel!);
        AssertAt(-200f, 150f, panel.buttonStart!);

        // Placed by hand away from the hidden x. With the panel already at -400, a hide that ran
        // would look the same as one that did nothing.
        panel.itemPanel!.AnchoredPosition = new Vector2(100f, 0f);
        panel.HideUI();
        host.StepSeconds(1.1f);
        AssertAt(100f, 0f, panel.itemPanel);
    }
}
