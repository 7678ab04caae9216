using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Describes a tool's look and settings; tools carry these on their own components, so nothing reads it at run time.</summary>
public sealed class SO_ToolData : DataAsset
{
    /// <summary>Play particles while working.</summary>
    public bool useActingParticles;

    /// <summary>The particles' sprite.</summary>
    public Sprite? particleSprite;

    /// <summary>Look before the tool is picked up.</summary>
    public Sprite? iddleSprite;

    /// <summary>Look after the tool is picked up.</summary>
    public Sprite? activeSprite;

    /// <summary>The tool changes its picture with each completion.</summary>
    public bool toolSwap;

    /// <summary>The pictures, in order of use.</summary>
    public Sprite[] toolSwapSprites = [];

    /// <summary>Where the working end sits on the tool.</summary>
    public Vector2 interactablePartPos;

    /// <summary>Size of the working end.</summary>
    public Vector2 interactablePartSize = Vector2.One;

    /// <summary>Follows the pointer whenever it is held.</summary>
    public bool isAutoTracking;

    /// <summary>The tool is the player's finger.</summary>
    public bool isFinger;

    /// <summary>Rotation (degrees) shown before the tool is picked up.</summary>
    public float presentationRotation;

    /// <summary>The tool is animated.</summary>
    public bool enableAnimations;

    /// <summary>The tool's state machine.</summary>
    public AnimatorController? animator;

    /// <summary>The working sound.</summary>
    public AudioClip? audioClip;

    /// <summary>The working sound loops.</summary>
    public bool isLoop;

    /// <summary>The channel the sound is played on.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>The sound's settings.</summary>
    public SO_AudioConfiguration? _audioConfiguration;
}
