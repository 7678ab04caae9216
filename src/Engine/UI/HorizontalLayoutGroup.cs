namespace LittleStable.Engine;

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>Makes a row layout.</summary>
    public HorizontalLayoutGroup() : base(vertical: false)
    {
    }
}
