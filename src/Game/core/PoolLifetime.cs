using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Sits on a pool's root object and tells the pool asset when the app stops, so the asset is disabled then.</summary>
public sealed class PoolLifetime : Component
{
    /// <summary>Called once when the app stops.</summary>
    public Action? appStopped;

    /// <summary>Passes the stop on.</summary>
    protected override void OnQuit() => appStopped?.Invoke();
}
