namespace LittleStable.Game;

/// <summary>The channels that open the popups, one set per runtime, shared by every scene that raises or shows them.</summary>
public sealed class PopupChannels
{
    /// <summary>The channels of a runtime.</summary>
    public static PopupChannels Of(LittleStable.Engine.Runtime runtime) => runtime.State<PopupChannels>();

    /// <summary>Opens the pre-level popup for the selected level (also the announcement of a newly unlocked level).</summary>
    public SO_DefaultEventChannel PreLevel { get; } = new() { name = "PreLevelPopUpChannel" };

    /// <summary>Opens the locked popup.</summary>
    public SO_DefaultEventChannel Locked { get; } = new() { name = "LockedPopUpChannel" };

    /// <summary>Opens the reward popup at the end of a level.</summary>
    public SO_DefaultEventChannel Reward { get; } = new() { name = "RewardPopUpChannel" };
}
