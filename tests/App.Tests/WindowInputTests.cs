/*
 * Sends a real key tap to a raylib window through the X server's test extension and checks that
 * the engine's input reports it. KeyJournal notes what each update sees, while the test steps the
 * frames by hand to place the tap between two of them.
 */
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.App.Tests;

[Collection(RaylibWindowCollection.Name)]
public class WindowInputTests
{
    private sealed class KeyJournal : Component
    {
        public List<string> Seen { get; } = new();

        protected override void OnUpdate()
        {
            var input = GameObject.Runtime.Input;
            if (input.IsKeyPressed(Key.Space)) Seen.Add("pressed");
            if (input.IsKeyHeld(Key.Space)) Seen.Add("held");
        }
    }

    [DisplayFact]
    public void AKeyPressedAndReleasedBetweenTwoFramesStillCountsAsAPress()
    {
        using var xtest = XTest.Open();
        Assert.True(xtest is not null, "the display has no XTest extension");
        var runtime = new Runtime();
        using var window = new RaylibWindowHost(runtime, new WindowOptions { Width = 640, Height = 360 });
        var journal = new GameObject("journal").AddComponent<KeyJournal>();
        // Without a window manager the keyboard follows the pointer: put it on the window.
        var corner = Raylib_cs.Raylib.GetWindowPosition();
        xtest.MovePointer((int)corner.X + 320, (int)corner.Y + 180);
        // The first frames run with no key down, so entries found later come from the tap.
        for (int i = 0; i < 5; i++) window.RunFrame();
        Assert.Empty(journal.Seen);

        xtest.TapSpace();
        Thread.Sleep(100);
        for (int i = 0; i < 3; i++) window.RunFrame();

        // The key is up again before the next frame, so "held" must not appear, and three frames
        // must yield one press.
        Assert.Equal(["pressed"], journal.Seen);
        runtime.Quit();
    }
}
