namespace LittleStable.Engine;

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Makes a column layout.</summary>
    public VerticalLayoutGroup() : base(vertical: true)
    {
    }
}
