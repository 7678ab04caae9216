namespace LittleStable.Engine;

/// <summary>
/// The art cache headless hosts share: one folder of this user under the system's temporary folder,
/// never the user's own cache. Hosts after the first, in this run or a later one, read rasterised art
/// back instead of drawing it again. Entries are keyed by the SVG's content and written whole, so a
/// stale or concurrent entry is never wrong, and the folder stays as small as the art itself.
/// </summary>
public static class HeadlessArtCache
{
    /// <summary>The folder: &lt;temp&gt;/headless-art-&lt;user&gt;.</summary>
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), $"headless-art-{Sanitise(Environment.UserName)}");

    private static string Sanitise(string name)
    {
        var safe = new string(name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray());
        return safe.Length > 0 ? safe : "user";
    }
}
