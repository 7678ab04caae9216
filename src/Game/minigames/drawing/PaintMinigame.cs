using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Painting: the announced piece's shape masks its kind's blank canvas, the colour panel and the pen
/// come in, and the player paints until the end control is pressed. The painting is not judged.
/// </summary>
public sealed class PaintMinigame : Component, IMinigame
{
    /// <summary>The trigger that brings the pen in.</summary>
    public const string ShowPenTrigger = "ShowPen";

    /// <summary>The colour panel.</summary>
    public UIPanelController? panelController;

    /// <summary>The piece's shape.</summary>
    public SpriteMask? mask;

    /// <summary>The piece's shading overlay.</summary>
    public SpriteRenderer? oclussion;

    /// <summary>The canvas renderer; its object carries the <see cref="Drawable"/>.</summary>
    public SpriteRenderer? paintSprite;

    /// <summary>The level's minigame channel.</summary>
    public SO_DefaultEventChannel? minigameChannel;

    /// <summary>Announces the picked pieces.</summary>
    public SO_DressEventChannel? fairyDressChannel;

    /// <summary>The tops.</summary>
    public SO_OutfitItems? topOutfits;

    /// <summary>The bottoms.</summary>
    public SO_OutfitItems? bottomOutfits;

    /// <summary>The complements.</summary>
    public SO_OutfitItems? complementOutfits;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The line spoken at start.</summary>
    public EVoiceID voiceID = EVoiceID.None;

    /// <summary>The pen's animator.</summary>
    public Animator? penAnimator;

    /// <summary>The canvas being painted.</summary>
    public Drawable? currentDrawable;

    /// <summary>The presenters among its children, collected at creation.</summary>
    public ObjectPresenter[] objectPresenters = [];

    /// <summary>Collects the presenters.</summary>
    protected override void OnCreate() => objectPresenters = GetComponentsInChildren<ObjectPresenter>().ToArray();

    /// <summary>Listens to the dress channel.</summary>
    protected override void OnEnable()
    {
        if (fairyDressChannel is null) return;
        fairyDressChannel.RecieveTopOutfit += SetTopDress;
        fairyDressChannel.RecieveBottomOutfit += SetBottomDress;
        fairyDressChannel.RecieveComplementOutfit += SetComplementDress;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (fairyDressChannel is null) return;
        fairyDressChannel.RecieveTopOutfit -= SetTopDress;
        fairyDressChannel.RecieveBottomOutfit -= SetBottomDress;
        fairyDressChannel.RecieveComplementOutfit -= SetComplementDress;
    }

    /// <summary>In a development build the S key restarts the minigame (for testing).</summary>
    protected override void OnUpdate()
    {
        if (Application.IsDevelopmentBuild && Input.GetKeyDown(Key.S)) StartMinigame();
    }

    /// <summary>Draws no sorted sprites of its own.</summary>
    public int SetRenderingOrder(int lastIndex) => 0;

    /// <summary>Brings in the panel, the props and the pen, switches the canvas on and speaks.</summary>
    public void StartMinigame()
    {
        panelController?.ShowUI();
        foreach (var presenter in objectPresenters) presenter.AppearObject(null);
        penAnimator?.SetTrigger(ShowPenTrigger);
        currentDrawable?.GameObject.SetActive(true);
        voiceChannel?.InvokeActionCompleted(voiceID);
    }

    /// <summary>Nothing to hide.</summary>
    public void HideMinigame() { }

    /// <summary>Slides everything out, switches the canvas off and reports the end.</summary>
    public void EndMinigame()
    {
        panelController?.HideUI();
        foreach (var presenter in objectPresenters) presenter.HideObject(null);
        currentDrawable?.GameObject.SetActive(false);
        minigameChannel?.InvokeActionCompleted(0);
    }

    /// <summary>Masks the canvas to the top.</summary>
    public void SetTopDress(string topOutfit) => SetDress(topOutfits, topOutfit);

    /// <summary>Masks the canvas to the bottom.</summary>
    public void SetBottomDress(string bottomOutfit) => SetDress(bottomOutfits, bottomOutfit);

    /// <summary>Masks the canvas to the complement.</summary>
    public void SetComplementDress(string complementOutfit) => SetDress(complementOutfits, complementOutfit);

    private void SetDress(SO_OutfitItems? catalogue, string id)
    {
        var shape = catalogue?.GetMask(id);
        if (catalogue is null || shape is null)
        {
            Log.Warning($"The painting has no piece '{id}'; it keeps its canvas.");
            return;
        }
        if (mask is not null) mask.Sprite = shape;
        if (oclussion is not null) oclussion.Sprite = catalogue.GetOclussion(id);
        if (paintSprite is null) return;
        paintSprite.Sprite = catalogue.paintTexture;
        currentDrawable = paintSprite.GetComponent<Drawable>();
        currentDrawable?.InitTexture();
    }
}
