using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The channel on which voice lines are asked for, one at a time or as a sequence.</summary>
public sealed class SO_VoiceEventChannel : DataAsset
{
    /// <summary>Subscribers for one line.</summary>
    public Action<EVoiceID>? CompletedAction;

    /// <summary>Subscribers for a sequence of lines.</summary>
    public Action<EVoiceID[]>? CompletedListAction;

    /// <summary>The lines of the last request, so they can be heard again; empty before the first.</summary>
    public EVoiceID[] LastRequest { get; private set; } = [];

    /// <summary>Asks for one line.</summary>
    public void InvokeActionCompleted(EVoiceID id)
    {
        LastRequest = [id];
        CompletedAction?.Invoke(id);
    }

    /// <summary>Asks for a sequence of lines.</summary>
    public void InvokeActionListCompleted(EVoiceID[] ids)
    {
        LastRequest = ids;
        CompletedListAction?.Invoke(ids);
    }

    /// <summary>Forgets the last request (a new level starts with nothing to say again).</summary>
    public void ForgetLastRequest() => LastRequest = [];

    /// <summary>Asks again for the lines of the last request; false when there was none.</summary>
    public bool Replay()
    {
        switch (LastRequest.Length)
        {
            case 0: return false;
            case 1: CompletedAction?.Invoke(LastRequest[0]); return true;
            default: CompletedListAction?.Invoke(LastRequest); return true;
        }
    }
}
