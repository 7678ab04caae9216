namespace LittleStable.Game;

/// <summary>An analytics backend behind <see cref="AnalyticsManagerVDA"/>.</summary>
public interface IAnalyticsBase
{
    /// <summary>Starts the backend.</summary>
    void SetUp();

    /// <summary>Records a transaction: what was received, what was spent, and the transaction.</summary>
    void TransactionEvent(VDProduct productReceived, VDProduct productSpent, VDTrasanction transactionType);

    /// <summary>Records the player's progress in a level.</summary>
    void UpdateProgress(string level, VondrelProgressState state, int score, int attempt);

    /// <summary>Records a custom event.</summary>
    void SendEvent(VDACustomEvent customEvent);
}
