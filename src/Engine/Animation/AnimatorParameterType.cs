namespace LittleStable.Engine;

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorParameterType
{
    /// <summary>True or false until set again.</summary>
    Bool,

    /// <summary>Set until a transition that tests it is taken (or it is reset).</summary>
    Trigger,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A number.</summary>
    Float,
}
