namespace LittleStable.Game;

/// <summary>Receives the player's privacy-consent answer.</summary>
public interface IConsentListener
{
    /// <summary>The answer arrived.</summary>
    void ConsentSetted(bool consent);
}
