using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A sprite-built horse figure: one renderer per body part, dressed from a design when the figure
/// starts and whenever <see cref="BuildHorse"/> is called. Only sprites change; colours, order and
/// placement stay as authored.
/// </summary>
public sealed class DesignHorse : Component
{
    /// <summary>The design shown.</summary>
    public SO_Horse? soHorse;

    /// <summary>Draws the body.</summary>
    public SpriteRenderer? body;

    /// <summary>Draws the neck.</summary>
    public SpriteRenderer? neck;

    /// <summary>Draws the jaw.</summary>
    public SpriteRenderer? jaw;

    /// <summary>Draws the head.</summary>
    public SpriteRenderer? head;

    /// <summary>Draws the eyelashes.</summary>
    public SpriteRenderer? eyelashes;

    /// <summary>Draws the sclera.</summary>
    public SpriteRenderer? sclera;

    /// <summary>Draws the eye.</summary>
    public SpriteRenderer? eye;

    /// <summary>Draws the eyeshadow.</summary>
    public SpriteRenderer? eyeshadow;

    /// <summary>Draws the brow.</summary>
    public SpriteRenderer? brow;

    /// <summary>Draws the ear.</summary>
    public SpriteRenderer? ear;

    /// <summary>Draws the hair 1.</summary>
    public SpriteRenderer? hair1;

    /// <summary>Draws the hair 2.</summary>
    public SpriteRenderer? hair2;

    /// <summary>Draws the hair 3.</summary>
    public SpriteRenderer? hair3;

    /// <summary>Draws the hair 4.</summary>
    public SpriteRenderer? hair4;

    /// <summary>Draws the front left leg top.</summary>
    public SpriteRenderer? frontLeftLegTop;

    /// <summary>Draws the front left leg bottom.</summary>
    public SpriteRenderer? frontLeftLegBottom;

    /// <summary>Draws the front left leg hooves.</summary>
    public SpriteRenderer? frontLeftLegHooves;

    /// <summary>Draws the front right leg top.</summary>
    public SpriteRenderer? frontRightLegTop;

    /// <summary>Draws the front right leg bottom.</summary>
    public SpriteRenderer? frontRightLegBottom;

    /// <summary>Draws the front right leg hooves.</summary>
    public SpriteRenderer? frontRightLegHooves;

    /// <summary>Draws the back left leg top.</summary>
    public SpriteRenderer? backLeftLegTop;

    /// <summary>Draws the back left leg bottom.</summary>
    public SpriteRenderer? backLeftLegBottom;

    /// <summary>Draws the back left leg hooves.</summary>
    public SpriteRenderer? backLeftLegHooves;

    /// <summary>Draws the back right leg top.</summary>
    public SpriteRenderer? backRightLegTop;

    /// <summary>Draws the back right leg bottom.</summary>
    public SpriteRenderer? backRightLegBottom;

    /// <summary>Draws the back right leg hooves.</summary>
    public SpriteRenderer? backRightLegHooves;

    /// <summary>Draws the tail.</summary>
    public SpriteRenderer? tail;

    /// <inheritdoc />
    protected override void OnStart() => BuildHorse();

    /// <summary>Gives every part's renderer the design's sprite of the same name, in build order; a part the design lacks is cleared.</summary>
    public void BuildHorse()
    {
        foreach (var part in SO_Horse.PartNames)
        {
            var renderer = GetRenderer(part);
            if (renderer is not null) renderer.Sprite = soHorse?.GetPart(part);
        }
    }

    /// <summary>The renderer of the named part, or null.</summary>
    public SpriteRenderer? GetRenderer(string part) => part switch
    {
        "body" => body,
        "neck" => neck,
        "jaw" => jaw,
        "head" => head,
        "eyelashes" => eyelashes,
        "sclera" => sclera,
        "eye" => eye,
        "eyeshadow" => eyeshadow,
        "brow" => brow,
        "ear" => ear,
        "hair1" => hair1,
        "hair2" => hair2,
        "hair3" => hair3,
        "hair4" => hair4,
        "frontLeftLegTop" => frontLeftLegTop,
        "frontLeftLegBottom" => frontLeftLegBottom,
        "frontLeftLegHooves" => frontLeftLegHooves,
        "frontRightLegTop" => frontRightLegTop,
        "frontRightLegBottom" => frontRightLegBottom,
        "frontRightLegHooves" => frontRightLegHooves,
        "backLeftLegTop" => backLeftLegTop,
        "backLeftLegBottom" => backLeftLegBottom,
        "backLeftLegHooves" => backLeftLegHooves,
        "backRightLegTop" => backRightLegTop,
        "backRightLegBottom" => backRightLegBottom,
        "backRightLegHooves" => backRightLegHooves,
        "tail" => tail,
        _ => null,
    };

    /// <summary>Binds the renderer of the named part (used by the figure's builder).</summary>
    public void SetRenderer(string part, SpriteRenderer? renderer)
    {
        switch (part)
        {
            case "body": body = renderer; break;
            case "neck": neck = renderer; break;
            case "jaw": jaw = renderer; break;
            case "head": head = renderer; break;
            case "eyelashes": eyelashes = renderer; break;
            case "sclera": sclera = renderer; break;
            case "eye": eye = renderer; break;
            case "eyeshadow": eyeshadow = renderer; break;
            case "brow": brow = renderer; break;
            case "ear": ear = renderer; break;
            case "hair1": hair1 = renderer; break;
            case "hair2": hair2 = renderer; break;
            case "hair3": hair3 = renderer; break;
            case "hair4": hair4 = renderer; break;
            case "frontLeftLegTop": frontLeftLegTop = renderer; break;
            case "frontLeftLegBottom": frontLeftLegBottom = renderer; break;
            case "frontLeftLegHooves": frontLeftLegHooves = renderer; break;
            case "frontRightLegTop": frontRightLegTop = renderer; break;
            case "frontRightLegBottom": frontRightLegBottom = renderer; break;
            case "frontRightLegHooves": frontRightLegHooves = renderer; break;
            case "backLeftLegTop": backLeftLegTop = renderer; break;
            case "backLeftLegBottom": backLeftLegBottom = renderer; break;
            case "backLeftLegHooves": backLeftLegHooves = renderer; break;
            case "backRightLegTop": backRightLegTop = renderer; break;
            case "backRightLegBottom": backRightLegBottom = renderer; break;
            case "backRightLegHooves": backRightLegHooves = renderer; break;
            case "tail": tail = renderer; break;
        }
    }
}
