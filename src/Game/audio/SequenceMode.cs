namespace LittleStable.Game;

/// <summary>How a clip group picks its next clip.</summary>
public enum SequenceMode
{
    /// <summary>Any clip, repeats allowed.</summary>
    Random = 0,

    /// <summary>Any clip but the one played last.</summary>
    RandomNoImmediateRepeat = 1,

    /// <summary>The clips in order, round and round.</summary>
    Sequential = 2,
}
