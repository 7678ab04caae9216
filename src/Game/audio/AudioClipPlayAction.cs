using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A play request: the clip, its settings, whether it loops and where it sounds; answers the sound's key.</summary>
public delegate AudioKey AudioClipPlayAction(AudioClip? audioClip, SO_AudioConfiguration? audioConfiguration, bool isLoop, Vector3 positionInSpace);
