namespace LittleStable.Game;

/// <summary>The main network's analytics backend: every report is accepted and dropped.</summary>
public sealed class AnalyticsMainNetwork : IAnalyticsBase
{
    /// <inheritdoc />
    public void SetUp() { }

    /// <inheritdoc />
    public void TransactionEvent(VDProduct productReceived, VDProduct productSpent, VDTrasanction transactionType) { }

    /// <inheritdoc />
    public void UpdateProgress(string level, VondrelProgressState state, int score, int attempt) { }

    /// <inheritdoc />
    public void SendEvent(VDACustomEvent customEvent) { }
}
