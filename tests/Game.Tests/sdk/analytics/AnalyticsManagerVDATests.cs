/*
 * Checks that the first event sent through the manager creates its game object and one backend,
 * and that the event reaches both the in-memory log and the host's log.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class AnalyticsManagerVDATests
{
    [Fact]
    public void TheFirstEventCreatesTheFacadeAndOneBackendAndLandsInTheLocalLog()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        var customEvent = new VDACustomEvent("Name_Change");
        customEvent.AddParameter("z_CurrentLevel", 0);

        AnalyticsManagerVDA.Instance!.SendEvent(customEvent);
        var backend = AnalyticsManagerVDA.Instance.analyticsObject;
        // Neither this extra SetUp nor the step after it may swap the backend or record the event
        // again.
        AnalyticsManagerVDA.Instance.SetUp();
        host.Step();

        Assert.NotNull(host.Runtime.Find("AnalyticsManagerVDA"));
        Assert.Same(backend, AnalyticsManagerVDA.Instance.analyticsObject);
        var (name, parameters) = Assert.Single(AnalyticsEventLog.Current!.Events);
        Assert.Equal("Name_Change", name);
        Assert.Equal(0, parameters["z_CurrentLevel"]);
        Assert.Contains(host.Log.Entries, e => e.Message == "Analytics event Name_Change z_CurrentLevel=0");
        // A repeated key is refused rather than overwriting the earlier value.
        Assert.Throws<ArgumentException>(() => customEvent.AddParameter("z_CurrentLevel", 1));
    }
}
