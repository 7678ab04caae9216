using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One authored sound of a scene object: a name for authoring, the clip and whether it loops.</summary>
public sealed class Sound
{
    /// <summary>A name for whoever authors the sounds.</summary>
    public string name = "";

    /// <summary>The clip, or none.</summary>
    public AudioClip? audioClip;

    /// <summary>Whether the sound loops.</summary>
    public bool isLoop;
}
