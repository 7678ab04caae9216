using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Tracing: the figure of the piece announced on the dress channel (its cutting figure in cut mode)
/// is built on the canvas when the minigame starts; the player drags the tool from waypoint to
/// waypoint, only the showing one can be reached, and the last one ends the minigame.
/// </summary>
public sealed class WaypointMinigame : Component, IMinigame
{
    /// <summary>Trace the pieces' cutting figures instead of their drawing figures.</summary>
    public bool cutMode;

    /// <summary>The level's minigame channel.</summary>
    public SO_DefaultEventChannel? miniGameChannel;

    /// <summary>Raised by the last waypoint.</summary>
    public SO_DefaultEventChannel? waypointsChannel;

    /// <summary>The sliding panel.</summary>
    public UIPanelController? panelController;

    /// <summary>The figure; replaced by the announced piece's.</summary>
    public SO_WaypointMinigameInfo? waypointMinigameInfo;

    /// <summary>Where the waypoints are created.</summary>
    public Transform? waypointsParent;

    /// <summary>Where the strokes and guides are created.</summary>
    public Transform? drawsParent;

    /// <summary>Where the animated elements are created.</summary>
    public Transform? animWaypointsParent;

    /// <summary>Shows the outline picture; optional.</summary>
    public Image? spriteShape;

    /// <summary>Announces the picked pieces.</summary>
    public SO_DressEventChannel? dressChannel;

    /// <summary>The tops.</summary>
    public SO_OutfitItems? topOutfits;

    /// <summary>The bottoms.</summary>
    public SO_OutfitItems? bottomOutfits;

    /// <summary>The complements.</summary>
    public SO_OutfitItems? complementOutfits;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The lines spoken at start.</summary>
    public EVoiceID[] voiceIDs = [];

    /// <summary>The waypoints built at start, in tracing order.</summary>
    public WaypointController[] waypoints = [];

    /// <summary>The animated elements built at start.</summary>
    public AnimationWaypoint[] animWaypoints = [];

    /// <summary>The strokes and guides built at start.</summary>
    public DrawpointController[] drawpoints = [];

    /// <summary>The first canvas among its children.</summary>
    public Canvas? canvas;

    private bool listening;

    /// <summary>Where the waypoints are created.</summary>
    public Transform? WaypointsParent => waypointsParent;

    /// <summary>Where the strokes and guides are created.</summary>
    public Transform? DrawsParent => drawsParent;

    /// <summary>Where the animated elements are created.</summary>
    public Transform? AnimWaypointsParent => animWaypointsParent;

    /// <summary>The outline picture.</summary>
    public Image? SpriteShape => spriteShape;

    /// <summary>Finds its canvas and listens to the dress channel.</summary>
    protected override void OnCreate()
    {
        canvas = GetComponentInChildren<Canvas>(includeInactive: true);
        if (canvas is not null) canvas.WorldCamera = Camera.Main;
        if (dressChannel is null) return;
        dressChannel.RecieveTopOutfit += LoadTopDressData;
        dressChannel.RecieveBottomOutfit += LoadBottomDressData;
        dressChannel.RecieveComplementOutfit += LoadComplementDressData;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        if (dressChannel is not null)
        {
            dressChannel.RecieveTopOutfit -= LoadTopDressData;
            dressChannel.RecieveBottomOutfit -= LoadBottomDressData;
            dressChannel.RecieveComplementOutfit -= LoadComplementDressData;
        }
        StopListening();
    }

    /// <summary>Draws no sorted sprites of its own.</summary>
    public int SetRenderingOrder(int lastIndex) => 0;

    /// <summary>Builds the figure and begins.</summary>
    public void StartMinigame() => InitMinigame(false);

    /// <summary>Nothing to hide.</summary>
    public void HideMinigame() { }

    /// <summary>Takes the top's figure.</summary>
    public void LoadTopDressData(string dressId) => LoadDressData(topOutfits, dressId);

    /// <summary>Takes the bottom's figure.</summary>
    public void LoadBottomDressData(string dressId) => LoadDressData(bottomOutfits, dressId);

    /// <summary>Takes the complement's figure.</summary>
    public void LoadComplementDressData(string dressId) => LoadDressData(complementOutfits, dressId);

    /// <summary>Builds the figure: waypoints hidden but the first, strokes hidden, guides shown; in editor mode everything shows.</summary>
    public void InitMinigame(bool editorMode)
    {
        if (!editorMode)
        {
            StopListening();
            if (waypointsChannel is not null)
            {
                waypointsChannel.CompletedAction += EndMinigame;
                listening = true;
            }
            voiceChannel?.InvokeActionListCompleted(voiceIDs);
            panelController?.ShowUI();
        }

        var info = waypointMinigameInfo;
        if (info is null || info.waypointsInfo.Length == 0 || info.templateWaypoint is null)
        {
            Log.Warning($"The tracing figure '{info?.name ?? "none"}' has no waypoints to trace; the minigame ends.");
            if (!editorMode) EndMinigame(0);
            return;
        }

        waypoints = info.waypointsInfo.Select(w => Create(info.templateWaypoint, waypointsParent, w.position, w.scale)
            .GetComponent<WaypointController>()!).ToArray();
        foreach (var waypoint in waypoints)
        {
            // The trigger covers the element, whatever size the figure gives it.
            if (waypoint.GetComponent<BoxCollider2D>() is { } box && waypoint.GameObject.RectTransform is { } rect) box.Size = rect.Size;
            if (!editorMode) waypoint.GameObject.SetActive(false);
        }

        drawpoints = info.templateDraw is null ? [] : info.drawpointsInfo.Select(d =>
        {
            var element = Create(info.templateDraw, drawsParent, d.position, d.scale);
            if (element.GetComponent<Image>() is { } image) image.Sprite = d.spriteImg;
            var draw = element.GetComponent<DrawpointController>()!;
            draw.indexWaypoint = d.indexWaypoint;
            draw.isHide = d.isHide;
            if (!editorMode && d.isHide) element.SetActive(false);
            return draw;
        }).ToArray();

        animWaypoints = info.templateAnimWaypoint is null ? [] : info.animWaypointsInfo.Select(a =>
        {
            var element = Create(info.templateAnimWaypoint, animWaypointsParent, a.position, a.scale);
            if (element.GetComponent<Image>() is { } image) image.Sprite = a.sprite;
            var anim = element.GetComponent<AnimationWaypoint>()!;
            anim.indexWaypoint = a.indexWaypoint;
            anim.destinyPosition = a.destinyPos;
            anim.UpdateDestinyPos();
            return anim;
        }).ToArray();

        for (int i = 0; i < waypoints.Length; i++)
            waypoints[i].InitWaypoint(i + 1 < waypoints.Length ? waypoints[i + 1].GameObject : null, null);
        waypoints[0].GameObject.SetActive(true);

        int stray = 0;
        foreach (var draw in drawpoints)
        {
            if (draw.indexWaypoint >= 0 && draw.indexWaypoint < waypoints.Length) waypoints[draw.indexWaypoint].draws.Add(draw);
            else stray++;
        }
        foreach (var anim in animWaypoints)
        {
            if (anim.indexWaypoint >= 0 && anim.indexWaypoint < waypoints.Length) waypoints[anim.indexWaypoint].animWaypoint = anim;
            else stray++;
        }
        if (stray > 0) Log.Warning($"The tracing figure '{info.name}' names {stray} missing waypoints; those pieces never switch.");

        if (spriteShape is not null)
        {
            spriteShape.Sprite = info.shape;
            spriteShape.RectTransform.AnchoredPosition = new Vector2(info.shapePosition.X, info.shapePosition.Y);
            spriteShape.RectTransform.SizeDelta = new Vector2(info.shapeScale.X, info.shapeScale.Y);
        }
    }

    /// <summary>Stops listening to the waypoints, slides the panel out and reports the end.</summary>
    public void EndMinigame(int value)
    {
        StopListening();
        panelController?.HideUI();
        miniGameChannel?.InvokeActionCompleted(0);
    }

    /// <summary>Shows a figure while authoring it: everything visible.</summary>
    public void LoadMinigameEditorMode(SO_WaypointMinigameInfo? info)
    {
        if (info is not null) waypointMinigameInfo = info;
        CleanMinigame();
        InitMinigame(true);
    }

    /// <summary>Destroys every built element at once.</summary>
    public void CleanMinigame()
    {
        foreach (var parent in new[] { waypointsParent, drawsParent, animWaypointsParent })
        {
            if (parent is null) continue;
            foreach (var child in parent.Children.ToArray()) GameObject.Runtime.DestroyImmediate(child.GameObject);
        }
    }

    /// <summary>Whether any element is built.</summary>
    public bool ContainsChilds() => new[] { waypointsParent, drawsParent, animWaypointsParent }.Any(p => p is not null && p.Children.Count > 0);

    private void LoadDressData(SO_OutfitItems? catalogue, string dressId)
    {
        var outfit = catalogue?.GetOutfit(dressId);
        if (outfit is null)
        {
            Log.Warning($"The tracing has no piece '{dressId}'; it keeps its figure.");
            return;
        }
        waypointMinigameInfo = cutMode ? outfit.waypointMinigameCut : outfit.waypointMinigameDraw;
    }

    private GameObject Create(ObjectTemplate template, Transform? parent, Vector3 position, Vector3 scale)
    {
        var element = GameObject.Runtime.Instantiate(template, parent);
        element.RectTransform?.Place(new Vector2(0.5f, 0.5f), new Vector2(position.X, position.Y), new Vector2(scale.X, scale.Y));
        return element;
    }

    private void StopListening()
    {
        if (!listening || waypointsChannel is null) return;
        waypointsChannel.CompletedAction -= EndMinigame;
        listening = false;
    }
}
