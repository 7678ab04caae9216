using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Raised when a shelter has been built.</summary>
public sealed class SO_BuildButtonChannel : DataAsset
{
    /// <summary>The subscribers.</summary>
    public Action? BuildButtonAction;

    /// <summary>Calls every subscriber; nothing happens without subscribers.</summary>
    public void InvokeBuildButtonAction() => BuildButtonAction?.Invoke();
}
