namespace LittleStable.Engine;

/// <summary>A parameter of an animator controller and the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
