using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Assembles sprite-built horse figures from the rig: one object and renderer per body part, nested as the rig says.</summary>
public static class HorseFigure
{
    /// <summary>
    /// Builds a figure whose ground point is at <paramref name="position"/>, dressed with
    /// <paramref name="design"/> when it starts. Part orders start at <paramref name="baseOrder"/>.
    /// </summary>
    public static GameObject Create(HorseRig rig, SO_Horse design, Vector2 position, float scale = 1f,
        string sortingLayer = "Horse", int baseOrder = 0, Transform? parent = null)
    {
        var root = new GameObject("Horse");
        if (parent is not null) root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = position;
        root.Transform.LocalScale = new Vector2(scale, scale);
        var figure = root.AddComponent<DesignHorse>();
        figure.soHorse = design;

        var objects = new Dictionary<string, GameObject>();
        foreach (var part in rig.Parts) objects[part.Name] = new GameObject(part.Name);
        foreach (var part in rig.Parts)
        {
            var go = objects[part.Name];
            var parentPart = part.Parent is not null ? rig.Part(part.Parent) : null;
            var parentObject = parentPart is not null ? objects[parentPart.Name] : root;
            go.Transform.SetParent(parentObject.Transform, false);
            go.Transform.LocalPosition = part.Position.ToVector() - (parentPart?.Position.ToVector() ?? Vector2.Zero);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = baseOrder + part.Order;
            figure.SetRenderer(part.Name, renderer);
        }
        return root;
    }
}
