namespace LittleStable.Game;

/// <summary>A stop request for a sound by key; answers whether a sound was stopped.</summary>
public delegate bool AudioStopAction(AudioKey emitterKey);
