/*
 * Builds the benchmark scene out of engine objects and draws it by running whole frames of the
 * window host. Load must run once before Frame: it defines the sorting layers, registers a scene
 * whose callback creates the camera, sprites and overlay, and loads that scene. The values come
 * from the same BenchScene that BareLoop reads, so a change to layout or text settings here needs
 * its match there to keep the two pictures comparable.
 */
using System.Numerics;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.Bench;

/// <summary>
/// Draws the scene as the game does: scene objects with sprite renderers and a UI canvas, stepped by
/// the runtime, the world through the render system and the canvas through the UI render system.
/// </summary>
internal sealed class EngineLoop(Runtime runtime, RaylibWindowHost window)
{
    /// <summary>The overlay's text colour.</summary>
    public static readonly LittleStable.Engine.Color TextColor = LittleStable.Engine.Color.FromHex("#4a2f27");

    /// <summary>Builds the scene's objects and makes it the loaded scene.</summary>
    public void Load(BenchScene scene)
    {
        // The layers are defined before the load because Place assigns them by name.
        SortingLayers.Of(runtime).Define(BenchScene.Layers);
        runtime.Scenes.Register(0, "FrameBench", _ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            foreach (var placement in scene.World) Place(placement);
            BuildOverlay(scene);
        });
        runtime.Scenes.LoadSceneNow(0);
    }

    /// <summary>Runs one frame through the window host.</summary>
    public void Frame() => window.RunFrame();

    /// <summary>
    /// Rotation is passed on unchanged, while BareLoop negates it for raylib; the single scale
    /// value is applied to both axes.
    /// </summary>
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

    /// <summary>
    /// Elements are created in the order BareLoop paints them: panel, buttons, coin, then the two
    /// texts.
    /// </summary>
    private static void BuildOverlay(BenchScene scene)
    {
        var canvas = UiFactory.CreateCanvas("Overlay").Transform;
        PlaceTopLeft(UiFactory.CreateImage(canvas, scene.Panel, BenchScene.PanelRect.Size, "Panel"), BenchScene.PanelRect);
        for (int i = 0; i < BenchScene.ButtonCount; i++)
        {
            var rect = BenchScene.ButtonRect(i);
            PlaceTopLeft(UiFactory.CreateButton(canvas, scene.Button, null, rect.Size, name: $"Button {i + 1}"), rect);
        }
        PlaceTopLeft(UiFactory.CreateImage(canvas, scene.Coin, BenchScene.CoinRect.Size, "Coin"), BenchScene.CoinRect);
        AddText(canvas, BenchScene.Caption, BenchScene.PanelRect, BenchScene.CaptionSize, TextAnchor.MiddleCenter);
        AddText(canvas, BenchScene.Counter, BenchScene.CounterRect, BenchScene.CounterSize, TextAnchor.MiddleLeft);
    }

    private static void AddText(Transform canvas, string text, Rect rect, float size, TextAnchor alignment)
    {
        var label = PlaceTopLeft(UiFactory.CreateText(canvas, text, size, rect.Size), rect);
        label.Alignment = alignment;
        label.Bold = true;
        // Wrapping is off so that the caption stays on one line, as in the bare loop.
        label.Wrap = false;
        label.Color = TextColor;
    }

    /// <summary>
    /// Converts a y-down reference rectangle to the canvas's y-up space, measured from the top-left
    /// corner (0, 1). PanelRect at (360, 890) is therefore placed at (360, -890). The component is
    /// returned so that callers can go on configuring it, and it must sit on an object with a
    /// RectTransform.
    /// </summary>
    private static T PlaceTopLeft<T>(T component, Rect rect) where T : Component
    {
        component.GameObject.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(rect.X, -rect.Y), rect.Size, new Vector2(0f, 1f));
        return component;
    }
}
