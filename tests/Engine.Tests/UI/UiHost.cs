using System.Numerics;

namespace LittleStable.Engine.Tests;

/// <summary>A headless host with the UI systems installed and one overlay canvas.</summary>
internal sealed class UiHost : IDisposable
{
    public UiHost(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(width: width, height: height);
        Events = Host.Runtime.GetSystem<EventSystem>()!;
        Drawing = Host.Runtime.GetSystem<UiRenderSystem>()!;
        Canvas = UiFactory.CreateCanvas();
    }

    public HeadlessHost Host { get; }

    public EventSystem Events { get; }

    public UiRenderSystem Drawing { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    /// <summary>A plain image placed by its centre in reference pixels from the canvas's top-left.</summary>
    public Image Box(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var image = UiFactory.CreateImage(parent ?? Root, null, new Vector2(width, height), name);
        image.RectTransform.Place(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height));
        return image;
    }

    /// <summary>The window pixel of a reference-layout point (origin top-left) at this window's scale.</summary>
    public Vector2 Screen(float x, float y) => new Vector2(x, y) * Canvas.ScaleFactor;

    public void Dispose() => Host.Dispose();
}
