/*
 * Runs the whole game as a separate process and judges it by what it leaves: exit code, terminal
 * output, screenshot, log and save folder. Each test has its own temporary data folder, which it
 * deletes at the end.
 */
using LittleStable.Engine;

namespace LittleStable.App.Tests;

public class WindowTests
{
    [DisplayFact]
    public void TheTitleSceneScreenshotIsAFullWindowOfArtAndText()
    {
        string dir = GameProcess.TempDirectory();
        string shot = Path.Combine(dir, "shot.png");
        var (code, output) = GameProcess.Run("--frames", "60", "--screenshot", shot, "--data-dir", dir);
        Assert.True(code == 0, output);

        var image = Texture.LoadPng(shot);
        Assert.NotNull(image);
        Assert.Equal((1280, 720), (image!.Width, image.Height));
        var colours = new HashSet<Color32>();
        var pixels = image.Pixels;
        // Every 97th pixel is enough, about 9,500 of 921,600. As 97 does not divide the width of
        // 1280, the samples fall in different columns from row to row.
        for (int i = 0; i < pixels.Length; i += 97) colours.Add(pixels[i]);
        Assert.True(colours.Count > 200, $"only {colours.Count} distinct colours: the frame looks blank");
        Assert.DoesNotContain("Showing a placeholder", output);
        Assert.Contains("Screenshot written", output);
        Directory.Delete(dir, recursive: true);
    }

    [DisplayFact]
    public void AGarbageSaveFileIsKeptAsideAndTheGameStartsFresh()
    {
        string dir = GameProcess.TempDirectory();
        string save = Path.Combine(dir, "save.db");
        var garbage = new byte[4096];
        // The fixed seed makes the same garbage on each run.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(save, garbage);

        var (code, output) = GameProcess.Run("--frames", "5", "--data-dir", dir);
        Assert.True(code == 0, output);

        // Files ending in -wal and -shm, which SQLite keeps beside a database, may be set aside as
        // well and are not counted.
        var aside = Directory.GetFiles(dir, "save.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllBytes(aside[0]));
        // A new save must stand under the old name, and the log must tell where the damaged one
        // went.
        Assert.True(File.Exists(save));
        string log = File.ReadAllText(Path.Combine(dir, "little-stable.log"));
        Assert.Contains(Path.GetFileName(aside[0]), log);
        Directory.Delete(dir, recursive: true);
    }

    [DisplayFact]
    public void WithoutASoundDeviceTheGameSaysSoOnceAndRunsSilent()
    {
        string dir = GameProcess.TempDirectory();
        var (code, output) = GameProcess.Run("--frames", "120", "--data-dir", dir);
        Assert.True(code == 0, output);

        int said = output.Split('\n').Count(line => line.Contains("No sound device is available; the game runs silent."));
        // With /dev/snd present a device may or may not open, so the message may be missing or
        // come once; without it, exactly one is required over the 120 frames.
        if (Directory.Exists("/dev/snd")) Assert.InRange(said, 0, 1);
        else Assert.Equal(1, said);
        // The sound library's own probing errors stay off the terminal; the line above says it all.
        Assert.DoesNotContain("ALSA lib", output);
        Assert.DoesNotContain("Failed to initialize playback device", output);
        Directory.Delete(dir, recursive: true);
    }
}
