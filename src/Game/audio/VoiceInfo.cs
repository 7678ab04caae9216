using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One entry of a voice data asset: a voice line's ID, its spoken clip and the words it says.</summary>
public sealed class VoiceInfo
{
    /// <summary>The line this entry speaks.</summary>
    public EVoiceID key;

    /// <summary>The spoken clip; none when the language has no recording of the line.</summary>
    public AudioClip? audioClip;

    /// <summary>The words of the line, as written in the language's line table.</summary>
    public string text = "";

    /// <summary>The line this entry speaks.</summary>
    public EVoiceID Key => key;

    /// <summary>The spoken clip, or none.</summary>
    public AudioClip? Value => audioClip;
}
