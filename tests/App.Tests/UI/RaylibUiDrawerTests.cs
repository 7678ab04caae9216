/*
 * Draws UI images, a partly filled image and a clipped scroll view over a world sprite in a real
 * raylib window, then checks single pixels of the screenshot. Render loads the build action as a
 * scene, runs three frames and returns the picture. The probe points are written in canvas units
 * and converted by hand, so they depend on the window size and on the canvas scale that follows
 * from it.
 */
using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.App.Tests;

[Collection(RaylibWindowCollection.Name)]
public class RaylibUiDrawerTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly Color32 Red = new(230, 20, 20);
    private static readonly Color32 Green = new(20, 200, 60);
    private static readonly Color32 Blue = new(30, 60, 220);

    [DisplayFact]
    public void ImagesFillsAndClipsShowOverTheWorld()
    {
        var shot = Render(() =>
        {
            new GameObject("camera").AddComponent<Camera>();
            var world = new GameObject("world").AddComponent<SpriteRenderer>();
            world.Sprite = new Sprite(Pixels.Solid(Blue, 4), new Vector2(0.5f, 0.5f), 1f);

            var canvas = UiFactory.CreateCanvas();
            // Left half red, right half green: the image must show its texture the right way round.
            var halves = new Texture(8, 8);
            for (int y = 0; y < 8; y++)
                for (int x = 0; x < 8; x++) halves.SetPixel(x, y, x < 4 ? Red : Green);
            var image = UiFactory.CreateImage(canvas.Transform, new Sprite(halves, new Vector2(0.5f, 0.5f)), new Vector2(400, 200));
            // The image spans canvas x -700 to -300, so its halves have their centres at -600 and
            // -400, the two points probed below.
            image.RectTransform.AnchoredPosition = new Vector2(-500, 300);

            var radial = UiFactory.CreateFilledImage(canvas.Transform, null, new Vector2(300, 300), FillMethod.Radial360, 0.25f);
            radial.Color = Color.FromHex("#e61414");
            radial.RectTransform.AnchoredPosition = new Vector2(500, 300);

            // The content is 1600 wide in a viewport of 400, and the clear colour lets the
            // background show wherever the green panel is not drawn.
            var scroll = UiFactory.CreateScrollView(canvas.Transform, new Vector2(400, 200), new Vector2(1600, 200), true, false, Color.Clear);
            scroll.GetComponent<Image>()!.RectTransform.AnchoredPosition = new Vector2(0, -300);
            UiFactory.CreatePanel(scroll.Content!, null, Color.FromHex("#14c83c"));
        });

        // The canvas is scaled by 2/3 at 1280 × 720: canvas (x, y) from the centre lands at (640 + x·⅔, 360 − y·⅔).
        Pixels.AssertColor(Red, shot, new Vector2(640 - 600 * 2f / 3, 360 - 300 * 2f / 3), 6);
        Pixels.AssertColor(Green, shot, new Vector2(640 - 400 * 2f / 3, 360 - 300 * 2f / 3), 6);
        // A fill of 0.25 around the centre (500, 300) must cover the lower left quarter, where
        // (440, 240) lies, and leave the upper right, with (560, 360), empty.
        Pixels.AssertColor(Red, shot, new Vector2(640 + 440 * 2f / 3, 360 - 240 * 2f / 3), 6);
        Pixels.AssertColor(Background, shot, new Vector2(640 + 560 * 2f / 3, 360 - 360 * 2f / 3), 6);
        // No UI element covers the centre, so the world sprite must still show there.
        Pixels.AssertColor(Blue, shot, new Vector2(640, 360), 6);
        Pixels.AssertColor(Green, shot, new Vector2(640 + 150 * 2f / 3, 360 + 300 * 2f / 3), 6);
        // The strip runs on far to the right, but the viewport clips it at its edge (x 200).
        Pixels.AssertColor(Background, shot, new Vector2(640 + 260 * 2f / 3, 360 + 300 * 2f / 3), 6);
    }

    private static Color32 Background => new Camera().BackgroundColor.ToColor32();

    private static Texture Render(Action build)
    {
        string path = Path.Combine(Path.GetTempPath(), $"little-stable-ui-{Guid.NewGuid():N}.png");
        var runtime = new Runtime();
        using (var window = new RaylibWindowHost(runtime, new WindowOptions { Width = Width, Height = Height, Frames = 3, ScreenshotPath = path }))
        {
            runtime.Scenes.Register(0, "check", _ => build());
            runtime.Scenes.LoadSceneNow(0);
            window.Run();
            Assert.True(window.ScreenshotWritten);
        }
        var shot = Texture.LoadPng(path);
        // Deleting comes before the null check, so a screenshot that loads as null leaves no file
        // behind.
        File.Delete(path);
        Assert.NotNull(shot);
        return shot!;
    }
}
