namespace LittleStable.Engine;

/// <summary>Application-wide facts and requests of the running engine.</summary>
public static class Application
{
    /// <summary>Whether this is a development build.</summary>
    public static bool IsDevelopmentBuild => Runtime.Current?.Services.IsDevelopmentBuild ?? false;

    /// <summary>The device's language code.</summary>
    public static string SystemLanguage => Runtime.Current?.Services.SystemLanguage ?? "en";

    /// <summary>True once the quit notification has gone out.</summary>
    public static bool IsQuitting => Runtime.Current?.IsQuitting ?? false;

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => Runtime.Current?.RequestQuit();

    /// <summary>Opens an external link.</summary>
    public static void OpenUrl(string url) => Runtime.Current?.Services.OpenUrl(url);
}
