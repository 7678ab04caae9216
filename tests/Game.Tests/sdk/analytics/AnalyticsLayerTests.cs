/*
 * Exercises the path of an analytics event from the manager, through the configured backend, to
 * the local event log and its file of JSON lines. The tests make a headless host's runtime current
 * and then set up its temporary folders before the first event, because the backend is chosen once
 * and kept. Results are checked by parsing the file back, by looking at the events held in memory,
 * or by searching the host's log for the message that goes with a problem.
 */
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class AnalyticsLayerTests
{
    /// <summary>
    /// Passes each pair to AddParameter, which throws ArgumentException on a repeated key, so the
    /// keys of one event must differ. With no pairs the event carries only its name.
    /// </summary>
    private static VDACustomEvent Event(string name, params (string Key, object Value)[] parameters)
    {
        var customEvent = new VDACustomEvent(name);
        foreach (var (key, value) in parameters) customEvent.AddParameter(key, value);
        return customEvent;
    }

    /// <summary>
    /// "None" still gives the AnalyticsGameServices backend and one written line; of these three
    /// settings, only "MainNetwork" gives a backend that writes nothing.
    /// </summary>
    [Theory]
    [InlineData("GameServices", typeof(AnalyticsGameServices), 1)]
    [InlineData("None", typeof(AnalyticsGameServices), 1)]
    [InlineData("MainNetwork", typeof(AnalyticsMainNetwork), 0)]
    public void TheConfigurationPicksTheBackendOnceAndOnlyTheCloudOneWritesEvents(string sdk, Type backend, int written)
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        // The configuration has to be in place before the first use of the manager below, since
        // that use fixes the backend.
        using var config = new BuildConfigurationFolder(host.Runtime, BuildConfigurationFolder.NotChildDirected(sdk));
        using var file = new EventsFile(host.Runtime);

        AnalyticsManagerVDA.Instance!.SendEvent(Event("Name_Change", ("z_CurrentLevel", 0)));
        var first = AnalyticsManagerVDA.Instance.analyticsObject;
        // A repeated SetUp must not replace the backend; the reference taken just before is what
        // the Same assertion compares against.
        AnalyticsManagerVDA.Instance.SetUp();
        host.Step();

        Assert.IsType(backend, first);
        Assert.Same(first, AnalyticsManagerVDA.Instance.analyticsObject);
        Assert.Single(host.Runtime.FindObjectsOfType<AnalyticsManagerVDA>());
        // Lines gives an empty list for an absent file, so the expected 0 holds even when no file
        // was ever created.
        Assert.Equal(written, file.Lines().Count);
    }

    [Fact]
    public void EachEventIsOneJsonLineWithItsEnvironmentTimeNameAndTypedParameters()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        using var config = new BuildConfigurationFolder(host.Runtime, BuildConfigurationFolder.NotChildDirected(environment: "development"));
        using var file = new EventsFile(host.Runtime);

        // The quotes and the line break need escaping in the file: a raw break would spread one
        // event over two lines, and parsing line by line would fail.
        AnalyticsManagerVDA.Instance!.SendEvent(Event("Custom", ("z_Int", 4), ("z_Bool", true), ("z_Text", "a \"quoted\" line\nbreak")));
        AnalyticsManagerVDA.Instance.UpdateProgress("Level3", VondrelProgressState.COMPLETE, 10, 2);

        var lines = file.Lines();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Equal("development", l.GetProperty("environment").GetString()));
        // No step runs before the events are sent, so the host's clock still shows its starting
        // moment and the UTC time can be compared exactly.
        Assert.Equal("2026-06-01T10:00:00Z", lines[0].GetProperty("time").GetString());
        var parameters = lines[0].GetProperty("parameters");
        Assert.Equal(JsonValueKind.Number, parameters.GetProperty("z_Int").ValueKind);
        Assert.Equal(4, parameters.GetProperty("z_Int").GetInt32());
        Assert.True(parameters.GetProperty("z_Bool").GetBoolean());
        Assert.Equal("a \"quoted\" line\nbreak", parameters.GetProperty("z_Text").GetString());
        Assert.Equal("PlayerProgress", lines[1].GetProperty("name").GetString());
        // Comparing raw text also pins the property order, the state written as its enum name and
        // the numbers written without quotes.
        Assert.Equal("""{"level":"Level3","state":"COMPLETE","score":10,"attempt":2}""", lines[1].GetProperty("parameters").GetRawText());
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("(development)") && e.Message.Contains(file.Path));
    }

    [Fact]
    public void AParameterOfAnotherTypeIsLeftOutWithOneLogLineAndTheRestIsKept()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        using var file = new EventsFile(host.Runtime);

        // Only z_Ok has a type the log accepts here. The float and the DateTime are dropped, yet
        // the event itself must still be written.
        AnalyticsManagerVDA.Instance!.SendEvent(Event("Odd", ("z_Ok", 1), ("z_Float", 2.5f), ("z_When", DateTime.UtcNow)));

        var (name, parameters) = Assert.Single(file.Events());
        Assert.Equal("Odd", name);
        Assert.Equal("""{"z_Ok":1}""", parameters.GetRawText());
        // Two parameters are dropped but one warning is expected, naming both with their runtime
        // type names, such as Single for a float.
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("z_Float (Single)", warning.Message);
        Assert.Contains("z_When (DateTime)", warning.Message);
    }

    [Fact]
    public void AnUnwritableEventsFileCostsOneLogLineAndEventsAreStillKeptForTheRun()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        using var file = new EventsFile(host.Runtime);
        // A directory standing at the events file's own path makes each attempt to write the file
        // fail, without relying on permissions.
        Directory.CreateDirectory(file.Path);

        AnalyticsManagerVDA.Instance!.SendEvent(Event("One"));
        AnalyticsManagerVDA.Instance.SendEvent(Event("Two"));

        Assert.Equal(["One", "Two"], AnalyticsEventLog.Current!.Events.Select(e => e.Name));
        // Both sends meet the same obstacle, so a single match shows that the warning is not
        // repeated per event.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written"));
    }

    [Fact]
    public void AtTheSizeLimitTheFileMovesAsideAndANewOneBegins()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        using var file = new EventsFile(host.Runtime);
        var client = AnalyticsEventLog.Of(host.Runtime);
        // The limit is lowered before the first event so that twelve short events are enough to
        // force the file aside.
        client.MaxFileBytes = 400;

        for (int i = 0; i < 12; i++) AnalyticsManagerVDA.Instance!.SendEvent(Event("E" + i, ("z_Index", i)));

        Assert.True(new FileInfo(file.Path).Length <= 400);
        Assert.True(new FileInfo(Path.Combine(file.Directory, AnalyticsEventLog.RotatedFileName)).Length <= 400);
        // The file moved aside holds the older events, so it is read first to give the names in
        // sending order.
        var names = file.Lines(AnalyticsEventLog.RotatedFileName).Concat(file.Lines()).Select(l => l.GetProperty("name").GetString()).ToList();
        Assert.Equal("E11", names[^1]);
        // The surviving names must be an unbroken run ending at E11. If 5 lines remain, for
        // example, Range(7, 5) expects E7 to E11; older events may be gone, but none may be
        // missing in between.
        Assert.Equal(Enumerable.Range(12 - names.Count, names.Count).Select(i => "E" + i), names);
        // Two files in total means that a further move replaces the earlier moved file instead of
        // adding another.
        Assert.Equal(2, Directory.GetFiles(file.Directory).Length);
    }

    [Fact]
    public void ATransactionIsWrittenWithBothProductsAndItsIdentity()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        using var file = new EventsFile(host.Runtime);
        var received = new VDProduct(new VDRealCurrency("", 0), [new VDVirtualCurrency("coins", VDVirtualCurrencyType.GRIND, 50)], [new VDItem("apple", "food", 2)]);
        // The null lists stand for a product with no virtual currencies and no items, which the
        // transaction must accept.
        var spent = new VDProduct(new VDRealCurrency("EUR", 199), null, null);

        AnalyticsManagerVDA.Instance!.TransactionEvent(received, spent, new VDTrasanction("t1", "pack", VDTransactionType.PURCHASE, VDStore.GOOGLE, "r", "store"));

        // Read through Lines, because Events keeps only lines of type "event" and would skip a
        // transaction.
        var line = Assert.Single(file.Lines());
        Assert.Equal("transaction", line.GetProperty("type").GetString());
        Assert.Equal("PURCHASE", line.GetProperty("transactionType").GetString());
        Assert.Equal("GOOGLE", line.GetProperty("store").GetString());
        Assert.Equal(50, line.GetProperty("received").GetProperty("virtualCurrencies")[0].GetProperty("amount").GetInt64());
        Assert.Equal("apple", line.GetProperty("received").GetProperty("items")[0].GetProperty("name").GetString());
        Assert.Equal(199, line.GetProperty("spent").GetProperty("realCurrencyAmount").GetInt64());
    }

    [Fact]
    public void WithoutADataDirectoryEventsAreKeptForTheRunOnly()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();

        AnalyticsManagerVDA.Instance!.SendEvent(Event("Alone"));

        // No EventsFile is created here, so the log has no directory and the event can be found
        // only in memory.
        Assert.Single(AnalyticsEventLog.Current!.Events);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("kept for this run only"));
    }
}
