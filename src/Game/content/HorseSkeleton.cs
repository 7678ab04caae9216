using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Assembles the animated horse: the rig's skeleton in one design, with the horse's animations.</summary>
public static class HorseSkeleton
{
    /// <summary>The horse's animations under the data folder.</summary>
    public const string AnimationsPath = "animation/horse.json";

    /// <summary>
    /// An object whose ground point is at <paramref name="position"/>, drawing the horse of
    /// <paramref name="design"/> and starting <paramref name="startingAnimation"/>.
    /// </summary>
    public static SkeletonRenderer Create(string design, Vector2 position, float scale, string startingAnimation,
        bool loop = true, string sortingLayer = "Horse", Transform? parent = null)
    {
        var go = new GameObject("Horse");
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector2(scale, scale);
        var horse = go.AddComponent<SkeletonRenderer>();
        horse.SortingLayerName = sortingLayer;
        horse.SkeletonData = SkeletonRig.Load(HorseRig.RigPath, design, AnimationsPath);
        horse.StartingLoop = loop;
        horse.StartingAnimation = startingAnimation;
        return horse;
    }
}
