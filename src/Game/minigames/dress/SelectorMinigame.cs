using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Offers pieces of one kind: the start button slides in, its tap brings the panel of pieces, and the
/// first piece picked is announced on the dress channel and ends the minigame.
/// </summary>
public sealed class SelectorMinigame : Component, IMinigame
{
    /// <summary>Where the pick is announced.</summary>
    public SO_DressEventChannel? dressEventChannel;

    /// <summary>The level's minigame channel.</summary>
    public SO_DefaultEventChannel? miniGameChannel;

    /// <summary>The sliding panel and start button.</summary>
    public UIPanelController? panelController;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The lines spoken at start.</summary>
    public EVoiceID[] voiceIDs = [];

    /// <summary>Draws no sorted sprites of its own.</summary>
    public int SetRenderingOrder(int lastIndex) => 0;

    /// <summary>Speaks its lines and slides the start button in.</summary>
    public void StartMinigame()
    {
        voiceChannel?.InvokeActionListCompleted(voiceIDs);
        panelController?.ShowButtonStart();
    }

    /// <summary>Nothing to hide.</summary>
    public void HideMinigame() { }

    /// <summary>Announces the top and ends.</summary>
    public void SetTopOutfit(string topOutfit)
    {
        dressEventChannel?.LaunchTopOutfit(topOutfit);
        EndMinigame();
    }

    /// <summary>Announces the bottom and ends.</summary>
    public void SetBottomOutfit(string bottomOutfit)
    {
        dressEventChannel?.LaunchBottomOutfit(bottomOutfit);
        EndMinigame();
    }

    /// <summary>Announces the complement and ends.</summary>
    public void SetComplementOutfit(string complementOutfit)
    {
        dressEventChannel?.LaunchComplementOutfit(complementOutfit);
        EndMinigame();
    }

    /// <summary>Slides the panel out and reports the end.</summary>
    public void EndMinigame()
    {
        panelController?.HideUI();
        miniGameChannel?.InvokeActionCompleted(0);
    }
}
