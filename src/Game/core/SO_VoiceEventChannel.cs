using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The channel on which voice lines are asked for, one at a time or as a sequence.</summary>
public sealed class SO_VoiceEventChannel : DataAsset
{
    /// <summary>Subscribers for one line.</summary>
    public Action<EVoiceID>? CompletedAction;

    /// <summary>Subscribers for a sequence of lines.</summary>
    public Action<EVoiceID[]>? CompletedListAction;

    /// <summary>Asks for one line.</summary>
    public void InvokeActionCompleted(EVoiceID id) => CompletedAction?.Invoke(id);

    /// <summary>Asks for a sequence of lines.</summary>
    public void InvokeActionListCompleted(EVoiceID[] ids) => CompletedListAction?.Invoke(ids);
}
