using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The analytics facade the game talks to: a persistent object that owns one backend for the run.</summary>
public sealed class AnalyticsManagerVDA : Component
{
    /// <summary>The backend, none until set up.</summary>
    public IAnalyticsBase? analyticsObject;

    /// <summary>Whether the facade has registered itself.</summary>
    public bool initialized;

    /// <summary>The facade, creating its object on first use.</summary>
    public static AnalyticsManagerVDA? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime is null) return null;
            var registration = runtime.State<Registration>();
            if (registration.current is null || registration.current.IsDestroyed)
                registration.current = new GameObject(nameof(AnalyticsManagerVDA)).AddComponent<AnalyticsManagerVDA>();
            return registration.current;
        }
    }

    /// <summary>Registers itself and survives scene loads.</summary>
    protected override void OnCreate()
    {
        GameObject.Runtime.State<Registration>().current = this;
        initialized = true;
        GameObject.Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Sets the backend up unless a first use already did.</summary>
    protected override void OnStart()
    {
        if (analyticsObject is null) SetUp();
    }

    /// <summary>Creates the backend the build configuration names and starts it, once for the run.</summary>
    public void SetUp()
    {
        if (analyticsObject is not null) return;
        analyticsObject = AnalyticsFactory.GetAnalyticsObject(VondrelTools.assignToolsObject().analyticsSDK);
        analyticsObject.SetUp();
    }

    /// <summary>Hands a custom event to the backend.</summary>
    public void SendEvent(VDACustomEvent customEvent)
    {
        SetUp();
        analyticsObject!.SendEvent(customEvent);
    }

    /// <summary>Hands a progress report to the backend.</summary>
    public void UpdateProgress(string level, VondrelProgressState state, int score, int attempt)
    {
        SetUp();
        analyticsObject!.UpdateProgress(level, state, score, attempt);
    }

    /// <summary>Hands a transaction to the backend.</summary>
    public void TransactionEvent(VDProduct productReceived, VDProduct productSpent, VDTrasanction transaction)
    {
        SetUp();
        analyticsObject!.TransactionEvent(productReceived, productSpent, transaction);
    }

    /// <summary>Advertising reports: this game shows no advertising, so there is nothing to report.</summary>
    public void SendAdsEvent(string item, string placement, string label, int quantity, int multiplier) { }

    /// <summary>Failed-advertising reports: nothing to report without advertising.</summary>
    public void SendAdsFailEvent(string item, string placement) { }

    private sealed class Registration
    {
        public AnalyticsManagerVDA? current;
    }
}
