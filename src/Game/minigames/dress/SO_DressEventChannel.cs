using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Announces the piece of clothing picked for each kind, by its id.</summary>
public sealed class SO_DressEventChannel : DataAsset
{
    /// <summary>Hears the top picked.</summary>
    public Action<string>? RecieveTopOutfit;

    /// <summary>Hears the bottom picked.</summary>
    public Action<string>? RecieveBottomOutfit;

    /// <summary>Hears the complement picked.</summary>
    public Action<string>? RecieveComplementOutfit;

    /// <summary>Announces a top.</summary>
    public void LaunchTopOutfit(string id) => RecieveTopOutfit?.Invoke(id);

    /// <summary>Announces a bottom.</summary>
    public void LaunchBottomOutfit(string id) => RecieveBottomOutfit?.Invoke(id);

    /// <summary>Announces a complement.</summary>
    public void LaunchComplementOutfit(string id) => RecieveComplementOutfit?.Invoke(id);
}
