/*
 * Checks how the build configuration is read into a settings object, from the shipped file or from
 * a temporary folder that replaces it. Each call to assignToolsObject reads the file afresh, and
 * an entry that cannot be used falls back to its default with a warning while good entries stay.
 * Child-directed is the default, so a broken file leads to the stricter setting.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class VondrelToolsTests
{
    [Fact]
    public void TheShippedConfigurationIsChildDirectedReadsCleanlyAndHoldsNoKey()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();

        var config = VondrelTools.assignToolsObject();

        Assert.True(config.isChildDirected);
        Assert.Equal(VDAnalyticsSDK.GameServices, config.analyticsSDK);
        Assert.Equal(VDEnviromen.production, config.serviceEnviroment);
        Assert.Equal(VDMediationSDK.None, config.mediationSDK);
        Assert.All(new[] { config.gameServicesAnalyticsAppKey, config.mainNetworkAdId, config.partnerNetworkApiKey, config.attributionDevKey }, Assert.Empty);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Null writes no file at all, while the empty string writes a file with nothing in it; the two
    /// give different messages. The remaining cases go from the wrong root type and broken JSON to
    /// single bad values and an unknown name.
    /// </summary>
    [Theory]
    [InlineData(null, "could not be read")]
    [InlineData("", "empty")]
    [InlineData("[1, 2]", "does not hold an object")]
    [InlineData("{ \"isChildDirected\": ", "not readable as JSON")]
    [InlineData("{ \"isChildDirected\": \"no\" }", "'isChildDirected' has an unusable value")]
    [InlineData("{ \"analyticsSDK\": \"Cloudy\" }", "'analyticsSDK' has an unusable value")]
    [InlineData("{ \"serviceEnviroment\": 7 }", "'serviceEnviroment' has an unusable value")]
    [InlineData("{ \"favouriteColour\": \"pink\" }", "unknown setting 'favouriteColour'")]
    public void AnUnusableConfigurationGivesChildDirectedDefaultsAndOneLogLine(string? json, string problem)
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        using var folder = new BuildConfigurationFolder(host.Runtime, json);

        var first = VondrelTools.assignToolsObject();
        // The second call reads the same bad file again, yet the assertion below allows one
        // warning, so the same problem must not be logged twice.
        var second = VondrelTools.assignToolsObject();

        Assert.True(first.isChildDirected);
        Assert.Equal(VDAnalyticsSDK.GameServices, first.analyticsSDK);
        Assert.Equal(VDEnviromen.production, second.serviceEnviroment);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(problem, warning.Message);
    }

    [Fact]
    public void GoodEntriesAreKeptBesideABadOneAndEveryCallReadsTheFileAgain()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        // Mixes good entries with one bad value. An enum may be given by number or by name:
        // analyticsSDK 0 becomes MainNetwork and "qa" becomes VDEnviromen.qa.
        using var folder = new BuildConfigurationFolder(host.Runtime,
            """{ "isChildDirected": false, "analyticsSDK": 0, "serviceEnviroment": "qa", "mediationSDK": "Bogus", "userActions": ["rename"], "LogLevel": 3 }""");

        var config = VondrelTools.assignToolsObject();
        Assert.False(config.isChildDirected);
        Assert.Equal(VDAnalyticsSDK.MainNetwork, config.analyticsSDK);
        Assert.Equal(VDEnviromen.qa, config.serviceEnviroment);
        // "Bogus" matches no member, so this is the fallback value, which differs from the None
        // that the shipped configuration sets.
        Assert.Equal(VDMediationSDK.MainNetwork, config.mediationSDK);
        Assert.Equal(["rename"], config.userActions);
        Assert.Equal(3, config.LogLevel);

        // Overwrites the file under the same runtime; the changed flag can be seen only if nothing
        // was cached from the first call.
        File.WriteAllText(Path.Combine(folder.Path, "Platforms", "ThirdPartyDataConfigAndroid.json"), """{ "isChildDirected": true }""");
        Assert.True(VondrelTools.assignToolsObject().isChildDirected);
    }

    [Fact]
    public void TheDescriptionNamesTheMediationTheAdIdTheAnalyticsAndItsKey()
    {
        // Built directly, without a host, since the description depends only on the object's own
        // values.
        var config = new VondrelToolsObject { mediationSDK = VDMediationSDK.AltNetwork, mainNetworkAdId = "ad-1", analyticsSDK = VDAnalyticsSDK.None, gameServicesAnalyticsAppKey = "key-2" };

        Assert.Equal("mediationSDK: AltNetwork, mainNetworkAdId: ad-1, analyticsSDK: None, gameServicesAnalyticsAppKey: key-2", config.ToString());
    }
}
