using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Marks an object that exists only for the tutorial: it is removed once the tutorial is over.</summary>
public sealed class FTUEBlockUI : Component
{
    private FTUEController? listenedController;

    /// <summary>Removes its object when the tutorial is already complete.</summary>
    protected override void OnCreate()
    {
        if (SaveGameManager.Instance?.GetIsFTUECompleted() ?? true) GameObject.Destroy();
    }

    /// <summary>Waits for the tutorial to complete while this scene is open (it may have completed as the scene started).</summary>
    protected override void OnStart()
    {
        if (SaveGameManager.Instance?.GetIsFTUECompleted() ?? true)
        {
            Remove();
            return;
        }
        listenedController = FTUEController.Instance;
        if (listenedController is not null) listenedController.OnFTUECompleted += Remove;
    }

    /// <summary>Stops waiting.</summary>
    protected override void OnDestroy()
    {
        if (listenedController is not null) listenedController.OnFTUECompleted -= Remove;
        listenedController = null;
    }

    /// <summary>Removes its object.</summary>
    public void Remove() => GameObject.Destroy();
}
