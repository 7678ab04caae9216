using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Plays its sound every time a spot of its channel is completed, while it is enabled.</summary>
public sealed class SpotDoneSound : Component
{
    /// <summary>The spots' completion channel.</summary>
    public SO_DefaultEventChannel? spotChannel;

    /// <summary>The sound.</summary>
    public SimpleAudioClipLauncher? sound;

    /// <summary>Starts listening.</summary>
    protected override void OnEnable()
    {
        if (spotChannel is not null) spotChannel.CompletedAction += Play;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (spotChannel is not null) spotChannel.CompletedAction -= Play;
    }

    private void Play(int _) => sound?.PlayAudioInteractable(false);
}
