namespace LittleStable.Game;

/// <summary>The packages' versions and the names and folders of their configuration files.</summary>
public static class VondrelConstants
{
    /// <summary>Version of the analytics package.</summary>
    public const string ANALYTICS_VERSION = "0.0.3";

    /// <summary>Version of the ad-mediation package.</summary>
    public const string MEDIATION_VERSION = "0.0.14";

    /// <summary>Name of the game's own settings file.</summary>
    public const string FILE_SETTING_NAME = "GameDataConfig";

    /// <summary>Name of the shared configuration file.</summary>
    public const string FILE_THIRDPARTY_SETTING_NAME = "ThirdPartyDataConfig";

    /// <summary>The Android configuration, the one the game reads.</summary>
    public const string FILE_THIRDPARTY_ANDROID_SETTING_NAME = "Platforms/ThirdPartyDataConfigAndroid";

    /// <summary>The iOS configuration.</summary>
    public const string FILE_THIRDPARTY_IOS_SETTING_NAME = "Platforms/ThirdPartyDataConfigIOS";

    /// <summary>The Amazon configuration.</summary>
    public const string FILE_THIRDPARTY_AMAZON_SETTING_NAME = "Platforms/ThirdPartyDataConfigAmazon";

    /// <summary>Name of the packages' test icon.</summary>
    public const string FILE_ICON_NAME = "IconTest";

    /// <summary>Where the packages' resources live in the authoring project.</summary>
    public const string VONDREL_RESOURCES_PATH = "Assets/Vondrel/Resources";

    /// <summary>Where the per-platform configurations live in the authoring project.</summary>
    public const string VONDREL_PLATFORM_RESOURCES_PATH = "Assets/Vondrel/Resources/Platforms";

    /// <summary>The game's settings asset in the authoring project.</summary>
    public static readonly string VONDREL_SETTINGS_ASSET_PATH = Path.Combine(VONDREL_RESOURCES_PATH, "GameDataConfig.asset");

    /// <summary>The shared configuration asset in the authoring project.</summary>
    public static readonly string THIRDPARTY_SETTINGS_ASSET_PATH = Path.Combine(VONDREL_RESOURCES_PATH, "ThirdPartyDataConfig.asset");

    /// <summary>The Android configuration asset in the authoring project.</summary>
    public static readonly string THIRDPARTY_ANDROID_SETTINGS_ASSET_PATH = Path.Combine(VONDREL_RESOURCES_PATH, "Platforms/ThirdPartyDataConfigAndroid.asset");

    /// <summary>The iOS configuration asset in the authoring project.</summary>
    public static readonly string THIRDPARTY_IOS_SETTINGS_ASSET_PATH = Path.Combine(VONDREL_RESOURCES_PATH, "Platforms/ThirdPartyDataConfigIOS.asset");

    /// <summary>The Amazon configuration asset in the authoring project.</summary>
    public static readonly string THIRDPARTY_AMAZON_SETTINGS_ASSET_PATH = Path.Combine(VONDREL_RESOURCES_PATH, "Platforms/ThirdPartyDataConfigAmazon.asset");

    /// <summary>File extension of a configuration in the data folder.</summary>
    public const string CONFIG_FILE_EXTENSION = ".json";
}
