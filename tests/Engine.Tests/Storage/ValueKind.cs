namespace LittleStable.Engine.Tests;

/// <summary>The three kinds of value a key-value store holds.</summary>
public enum ValueKind
{
    Int,
    Float,
    String,
}
