/*
 * Opens small raylib windows and checks that multisampling is off by default and, when requested,
 * is on exactly if the reported graphics renderer is not a software one.
 */
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.App.Tests;

[Collection(RaylibWindowCollection.Name)]
public class RaylibWindowHostTests
{
    [DisplayFact]
    public void Multisampling_is_off_unless_asked_for_and_never_on_a_software_renderer()
    {
        var runtime = new Runtime();
        // This window is closed by its block before the next opens, since raylib holds one at a
        // time.
        using (var plain = new RaylibWindowHost(runtime, new WindowOptions { Width = 320, Height = 200 }))
        {
            Assert.False(plain.Multisampling);
            Assert.False(string.IsNullOrWhiteSpace(plain.GraphicsRenderer));
        }

        using var asked = new RaylibWindowHost(new Runtime(), new WindowOptions { Width = 320, Height = 200, Multisampling = true });
        Assert.Equal(!SoftwareRenderer.Is(asked.GraphicsRenderer), asked.Multisampling);
        asked.RunFrame();
    }
}
