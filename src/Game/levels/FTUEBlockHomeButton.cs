using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Keeps the top bar's home button hidden and inert until the tutorial is over.</summary>
public sealed class FTUEBlockHomeButton : Component
{
    /// <summary>The button on the same object, taken at creation.</summary>
    public Button? button;

    /// <summary>The image on the same object, taken at creation.</summary>
    public Image? image;

    /// <summary>The pictures drawn over the button (its icon), hidden along with it.</summary>
    public Image[] overlays = [];

    private FTUEController? listenedController;

    /// <summary>Takes the button and image of its object.</summary>
    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
        overlays = GetComponentsInChildren<Image>().Where(i => i != image).ToArray();
    }

    /// <summary>Shows the button only once the tutorial is complete, and waits for it to complete.</summary>
    protected override void OnEnable()
    {
        listenedController = FTUEController.Instance;
        if (listenedController is not null) listenedController.OnFTUECompleted += EnableElement;
        bool completed = SaveGameManager.Instance?.GetIsFTUECompleted() ?? true;
        Show(completed);
    }

    /// <summary>Stops waiting for the tutorial.</summary>
    protected override void OnDisable()
    {
        if (listenedController is not null) listenedController.OnFTUECompleted -= EnableElement;
        listenedController = null;
    }

    /// <summary>Makes the button usable and visible.</summary>
    public void EnableElement() => Show(true);

    private void Show(bool shown)
    {
        if (button is not null) button.Interactable = shown;
        if (image is not null) image.Enabled = shown;
        foreach (var overlay in overlays) overlay.Enabled = shown;
    }
}
