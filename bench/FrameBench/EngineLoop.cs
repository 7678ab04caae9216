using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.Bench;

/// <summary>Draws the scene as the game does: scene objects with sprite and text renderers, stepped by the runtime.</summary>
internal sealed class EngineLoop(Runtime runtime, RaylibWindowHost window)
{
    /// <summary>Builds the scene's objects and makes it the loaded scene.</summary>
    public void Load(BenchScene scene)
    {
        runtime.AddSystem(new RenderSystem(window.Renderer));
        runtime.Scenes.Register(0, "FrameBench", _ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            foreach (var placement in scene.World.Concat(scene.Overlay)) Place(placement);
            AddText(BenchScene.Caption, BenchScene.CaptionPosition, BenchScene.CaptionSize, TextAlignment.Center);
            AddText(BenchScene.Counter, BenchScene.CounterPosition, BenchScene.CounterSize, TextAlignment.Left);
        });
        runtime.Scenes.LoadSceneNow(0);
    }

    /// <summary>Runs one frame through the window host.</summary>
    public void Frame() => window.RunFrame();

    private static void Place(Placement placement)
    {
        var go = new GameObject(placement.Sprite.Name);
        go.Transform.Position = placement.Position;
        go.Transform.Rotation = placement.Rotation;
        go.Transform.LocalScale = new Vector2(placement.Scale);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = placement.Sprite;
        renderer.SortingLayerName = placement.Layer;
        renderer.SortingOrder = placement.Order;
        renderer.Color = placement.Tint;
    }

    private static void AddText(string text, Vector2 position, float size, TextAlignment alignment)
    {
        var go = new GameObject("Text");
        go.Transform.Position = position;
        var renderer = go.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = size;
        renderer.Alignment = alignment;
        renderer.Bold = true;
        renderer.SortingLayerName = "Cursor";
        renderer.SortingOrder = 2;
        renderer.Color = LittleStable.Engine.Color.FromHex("#4a2f27");
    }
}
