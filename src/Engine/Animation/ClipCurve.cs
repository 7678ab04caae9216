namespace LittleStable.Engine;

/// <summary>
/// One animated property of a clip: the object at <see cref="Path"/> below the animator's object
/// ("" for the object itself, "child/grandchild" further down) and the property's binding name.
/// </summary>
public sealed record ClipCurve(string Path, string Property, AnimationCurve Curve);
