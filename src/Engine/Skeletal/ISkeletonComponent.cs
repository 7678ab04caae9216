namespace LittleStable.Engine;

/// <summary>A component showing a skeleton (in the world or in the UI) through its <see cref="SkeletonPlayer"/>.</summary>
public interface ISkeletonComponent
{
    /// <summary>The skeleton and its animation tracks.</summary>
    SkeletonPlayer Player { get; }
}

/// <summary>The skeleton player's settings and operations, reachable on every skeleton component.</summary>
public static class SkeletonComponentExtensions
{
    extension(ISkeletonComponent component)
    {
        /// <summary>The skeleton shown; setting it builds a fresh skeleton and state and starts the starting animation.</summary>
        public SkeletonData? SkeletonData { get => component.Player.Data; set => component.Player.Data = value; }

        /// <summary>The posed skeleton, or null without data.</summary>
        public Skeleton? Skeleton => component.Player.Skeleton;

        /// <summary>The animation tracks, or null without data.</summary>
        public AnimationState? AnimationState => component.Player.AnimationState;

        /// <summary>The animation set on track 0 as soon as the skeleton exists.</summary>
        public string? StartingAnimation { get => component.Player.StartingAnimation; set => component.Player.StartingAnimation = value; }

        /// <summary>Whether the starting animation loops.</summary>
        public bool StartingLoop { get => component.Player.StartingLoop; set => component.Player.StartingLoop = value; }

        /// <summary>Speed of the skeleton's animations (1 = as authored, 0 = paused).</summary>
        public float TimeScale { get => component.Player.TimeScale; set => component.Player.TimeScale = value; }

        /// <summary>Mirrors the skeleton horizontally about its origin.</summary>
        public bool FlipX { get => component.Player.FlipX; set => component.Player.FlipX = value; }

        /// <summary>Plays an animation on a track now (see <see cref="AnimationState.SetAnimation"/>).</summary>
        public TrackEntry? SetAnimation(int track, string animationName, bool loop) => component.Player.SetAnimation(track, animationName, loop);

        /// <summary>Queues an animation on a track (see <see cref="AnimationState.AddAnimation"/>).</summary>
        public TrackEntry? AddAnimation(int track, string animationName, bool loop, float delay) =>
            component.Player.AddAnimation(track, animationName, loop, delay);
    }
}
