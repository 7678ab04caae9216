using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The build configuration the packages read their choices and keys from. Every key, id and address
/// is authored per build in the configuration file; none is written in code.
/// </summary>
public sealed class VondrelToolsObject : DataAsset
{
    /// <summary>Environment name given to the cloud analytics start-up.</summary>
    public VDEnviromen serviceEnviroment;

    /// <summary>The analytics backend.</summary>
    public VDAnalyticsSDK analyticsSDK;

    /// <summary>App key of the cloud analytics.</summary>
    public string gameServicesAnalyticsAppKey = "";

    /// <summary>App key of the main network's analytics.</summary>
    public string mainNetworkAnalyticsAppKey = "";

    /// <summary>Analytics vocabulary: currency names.</summary>
    public string[] appCurrencies = [];

    /// <summary>Analytics vocabulary: item categories.</summary>
    public string[] itemCategories = [];

    /// <summary>Analytics vocabulary: places where resources are earned or spent.</summary>
    public string[] resourcesPlacements = [];

    /// <summary>Analytics vocabulary: user actions.</summary>
    public string[] userActions = [];

    /// <summary>The ad-mediation backend.</summary>
    public VDMediationSDK mediationSDK;

    /// <summary>App key of the main ad-mediation network.</summary>
    public string mainNetworkAdId = "";

    /// <summary>SDK key of the alternative ad-mediation network.</summary>
    public string altNetworkSDKKey = "";

    /// <summary>Banner units of the alternative network.</summary>
    public string altNetworkBannerAddUnits = "";

    /// <summary>Interstitial units of the alternative network.</summary>
    public string altNetworkInterstitialAddUnits = "";

    /// <summary>Rewarded units of the alternative network.</summary>
    public string altNetworkRewardedAddUnits = "";

    /// <summary>The build is child-directed: no consent dialog, consent refused.</summary>
    public bool isChildDirected;

    /// <summary>Run the partner ad network in front of the main mediation.</summary>
    public bool partnerNetworkPremiumCall;

    /// <summary>API key of the partner ad network.</summary>
    public string partnerNetworkApiKey = "";

    /// <summary>App id of the partner ad network.</summary>
    public string partnerNetworkAppId = "";

    /// <summary>Log level of the packages.</summary>
    public int LogLevel;

    /// <summary>Contact e-mail address of the build.</summary>
    public string email = "";

    /// <summary>The attribution service.</summary>
    public VDAttributionSDK attributionSDK;

    /// <summary>App id of the attribution service.</summary>
    public string attributionAppID = "";

    /// <summary>Developer key of the attribution service.</summary>
    public string attributionDevKey = "";

    /// <summary>The mediation choice, the main network's ad id, the analytics choice and the cloud analytics app key.</summary>
    public override string ToString() =>
        $"mediationSDK: {mediationSDK}, mainNetworkAdId: {mainNetworkAdId}, analyticsSDK: {analyticsSDK}, gameServicesAnalyticsAppKey: {gameServicesAnalyticsAppKey}";
}
