namespace LittleStable.Game;

/// <summary>A request to let a looping sound end after its current pass; answers whether the sound was found.</summary>
public delegate bool AudioFinishAction(AudioKey emitterKey);
