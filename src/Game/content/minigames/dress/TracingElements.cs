using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The three element templates of a tracing figure: the shining waypoint with its trigger, a stroke piece and a flying spark.</summary>
public static class TracingElements
{
    /// <summary>The sound of a reached dot.</summary>
    public const string ReachedClipName = "sparkle";

    /// <summary>A waypoint: the shining dot, a trigger over it, raising the channel when it is the last one.</summary>
    public static ObjectTemplate Waypoint(SO_DefaultEventChannel endChannel) => new("Waypoint", parent =>
    {
        var image = Element("Waypoint", parent, "art/outfits/waypoint.svg");
        var box = image.GameObject.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        var waypoint = image.GameObject.AddComponent<WaypointController>();
        waypoint.endWaypointsChannel = endChannel;
        var audio = GameAudioRig.Ensure(image.GameObject.Runtime);
        waypoint.reachedSound = image.GameObject.AddComponent(new SimpleAudioClipLauncher
        {
            audioClip = audio.Data.Clip(ReachedClipName),
            _audioChannel = audio.SfxChannel,
            _audioConfiguration = audio.Data.Configuration(CareMinigameKit.SoundConfigurationName),
        }) as SimpleAudioClipLauncher;
        return image.GameObject;
    });

    /// <summary>A stroke or guide piece; the figure gives its picture.</summary>
    public static ObjectTemplate Stroke() => new("Drawpoint", parent =>
    {
        var image = Element("Drawpoint", parent, null);
        image.GameObject.AddComponent<DrawpointController>();
        return image.GameObject;
    });

    /// <summary>A spark that flies from a reached waypoint to the next and fades, with its target marker beside it.</summary>
    public static ObjectTemplate Spark() => new("AnimWaypoint", parent =>
    {
        var image = Element("AnimWaypoint", parent, null);
        var marker = GameObject.CreateUI("Destiny", parent);
        marker.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        var anim = image.GameObject.AddComponent<AnimationWaypoint>();
        anim.destinyAnimation = marker.RectTransform;
        anim.animationSpeed = 2f;
        return image.GameObject;
    });

    private static Image Element(string name, Transform? parent, string? art)
    {
        var image = UiFactory.CreateImage(parent!, art is null ? null : Sprites.Load(art), new Vector2(64f, 64f), name);
        image.RaycastTarget = false;
        return image;
    }
}
