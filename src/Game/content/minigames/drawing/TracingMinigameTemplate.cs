/*
 * Builds the tracing board as screen UI and wires it into a WaypointMinigame, for drawing and
 * cutting alike. The cutMode flag captured by the template picks the object name, waypoint data,
 * voice lines and tool picture; the rest of the layout is the same. The minigame, the hint and the
 * sliding panel all work on the same board, and the tool and hint hand are its children, so they
 * move with it.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The tracing minigames: a paper board slides in with the outline of the piece picked earlier in
/// the level; the player drags the pencil (or, when cutting, the scissors) from shining dot to
/// shining dot, and the line appears behind it.
/// </summary>
public static class TracingMinigameTemplate
{
    /// <summary>The drawing template's name.</summary>
    public const string DrawName = "Trace";

    /// <summary>The cutting template's name.</summary>
    public const string CutName = "Cut";

    /// <summary>The size of the board (canvas units at 1080p).</summary>
    public static readonly Vector2 BoardSize = new(640f, 640f);

    /// <summary>The tracing template, drawing or cutting.</summary>
    public static ObjectTemplate Template(bool cutMode) => new(cutMode ? CutName : DrawName, parent =>
    {
        var root = new GameObject(cutMode ? CutName : DrawName, parent);
        var runtime = root.Runtime;
        var content = DressContent.Of(runtime);
        var audio = GameAudioRig.Ensure(runtime);

        var canvas = UiFactory.CreateCanvas($"{root.Name}Canvas", sortingOrder: 3);
        canvas.Transform.SetParent(root.Transform, false);
        var board = UiFactory.CreateImage(canvas.Transform, Sprites.Load("art/outfits/board.svg"), BoardSize, "Board");
        // Anchored to the middle of the screen's left edge: the board starts 560 units in and,
        // being 640 wide, ends at 1200.
        board.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(560f, -10f), BoardSize, new Vector2(0f, 0.5f));
        board.RaycastTarget = false;
        var shape = UiFactory.CreateImage(board.Transform, null, BoardSize, "Shape");
        shape.RaycastTarget = false;

        var minigame = root.AddComponent<WaypointMinigame>();
        minigame.cutMode = cutMode;
        minigame.miniGameChannel = LevelAssets.Of(runtime).MinigameChannel;
        minigame.waypointsChannel = content.WaypointsChannel;
        // Later siblings are drawn over earlier ones, so this order puts the lines above the
        // shape, then the sparks, then the waypoints. The tool and the hand are created after them
        // and end up on top.
        minigame.drawsParent = Layer(board.Transform, "Draws");
        minigame.animWaypointsParent = Layer(board.Transform, "Sparks");
        minigame.waypointsParent = Layer(board.Transform, "Waypoints");
        minigame.spriteShape = shape;
        minigame.dressChannel = content.DressChannel;
        minigame.topOutfits = content.Tops;
        minigame.bottomOutfits = content.Bottoms;
        minigame.complementOutfits = content.Complements;
        var first = content.Tops.outfits.FirstOrDefault();
        // Stays null when there are no tops, or when the first one has no data for this mode.
        minigame.waypointMinigameInfo = cutMode ? first?.waypointMinigameCut : first?.waypointMinigameDraw;
        minigame.voiceChannel = audio.VoiceChannel;
        minigame.voiceIDs = cutMode ? [EVoiceID.L5M6, EVoiceID.L5M7] : [EVoiceID.L5M1, EVoiceID.L5M2];

        var tool = UiFactory.CreateImage(board.Transform, Sprites.Load(cutMode ? "art/outfits/scissors.svg" : "art/outfits/pencil.svg"),
            new Vector2(170f, 170f), cutMode ? "Scissors" : "Pencil");
        tool.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-80f, 80f), new Vector2(170f, 170f));
        var tip = tool.GameObject.AddComponent<BoxCollider2D>();
        tip.IsTrigger = true;
        tip.Size = new Vector2(60f, 60f);
        // The tip's trigger starts switched off, so the resting tool cannot touch a waypoint until
        // the collider is enabled.
        tip.Enabled = false;
        tool.GameObject.AddComponent<UIToolController>().moveSpeed = 2f;

        var hint = canvas.GameObject.AddComponent<TracingHint>();
        hint.minigame = minigame;
        hint.tool = tool.RectTransform;
        hint.hand = HintHand.Create(board.Transform);

        var panel = canvas.GameObject.AddComponent<UIPanelController>();
        // The whole board is what slides, carrying the layers, the tool and the hand along.
        panel.itemPanel = board.RectTransform;
        panel.appearSpeed = 1.5f;
        minigame.panelController = panel;
        return root;
    });

    /// <summary>
    /// Stretched over the full board, so the three layers share one coordinate area and a line, a
    /// spark and a waypoint given the same position coincide.
    /// </summary>
    private static Transform Layer(Transform board, string name)
    {
        var layer = GameObject.CreateUI(name, board);
        layer.RectTransform!.Stretch();
        return layer.Transform;
    }
}
