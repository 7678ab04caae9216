/*
 * Opens level 20 directly in a child process, leaves it untouched for 330 frames, then checks the
 * screenshot for a drawn scene and the save file for progress nobody earned.
 */
using LittleStable.Engine;

namespace LittleStable.App.Tests;

public class LevelWindowTests
{
    [DisplayFact]
    public void TheLevelOptionOpensThatLevelInTheWindowAndWaitsForTheChild()
    {
        string dir = GameProcess.TempDirectory();
        string shot = Path.Combine(dir, "level.png");
        var (code, output) = GameProcess.Run("--level", "20", "--frames", "330", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("Showing a placeholder", output);
        Assert.DoesNotContain("[Error]", output);

        var image = Texture.LoadPng(shot);
        Assert.NotNull(image);
        var colours = new HashSet<Color32>();
        var pixels = image!.Pixels;
        for (int i = 0; i < pixels.Length; i += 97) colours.Add(pixels[i]);
        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: the frame looks blank");

        // The save is read only after the game has exited, and the store is closed before its
        // folder is deleted.
        using (var store = SqliteKeyValueStore.Open(Path.Combine(dir, "save.db")))
        {
            string played = store.GetString("listLevelsPlayed", "");
            // A '1' would mean a level was marked as played although no input was given.
            Assert.DoesNotContain('1', played);
        }
        Directory.Delete(dir, recursive: true);
    }
}
