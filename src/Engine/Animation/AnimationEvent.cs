namespace LittleStable.Engine;

/// <summary>A call a clip makes at a time of its timeline to the animator's listeners of <see cref="FunctionName"/>.</summary>
public sealed record AnimationEvent(
    float Time,
    string FunctionName,
    int IntParameter = 0,
    float FloatParameter = 0f,
    string StringParameter = "");
