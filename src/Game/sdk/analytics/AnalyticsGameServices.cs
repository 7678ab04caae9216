namespace LittleStable.Game;

/// <summary>The cloud analytics backend, served on this machine by the local analytics client (<see cref="AnalyticsEventLog"/>).</summary>
public sealed class AnalyticsGameServices : IAnalyticsBase
{
    /// <summary>The consents the client reported it needs; asked once start-up is done and not used further.</summary>
    public IReadOnlyList<string>? requiredConsents;

    /// <inheritdoc />
    public void SetUp() => Init();

    /// <summary>Starts the client in the configuration's environment, then asks which consents it requires.</summary>
    public void Init()
    {
        var client = AnalyticsEventLog.Current;
        if (client is null) return;
        client.Open(VondrelTools.assignToolsObject().serviceEnviroment.ToString());
        requiredConsents = client.RequiredConsents();
    }

    /// <inheritdoc />
    public void SendEvent(VDACustomEvent customEvent) =>
        AnalyticsEventLog.Current?.Record(customEvent.GetEventName(), customEvent.GetEventParameters());

    /// <inheritdoc />
    public void UpdateProgress(string level, VondrelProgressState state, int score, int attempt)
    {
        var progress = new VDACustomEvent("PlayerProgress");
        progress.AddParameter("level", level);
        progress.AddParameter("state", state.ToString());
        progress.AddParameter("score", score);
        progress.AddParameter("attempt", attempt);
        SendEvent(progress);
    }

    /// <inheritdoc />
    public void TransactionEvent(VDProduct productReceived, VDProduct productSpent, VDTrasanction transactionType) =>
        AnalyticsEventLog.Current?.RecordTransaction(productReceived, productSpent, transactionType);
}
