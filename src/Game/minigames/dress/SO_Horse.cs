using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A horse design: one sprite for each of the 27 body parts of a sprite-built horse figure.</summary>
public sealed class SO_Horse : DataAsset
{
    /// <summary>The body parts in build order; a figure's renderers and a design's fields share these names.</summary>
    public static readonly IReadOnlyList<string> PartNames =
    [
        "body",
        "neck",
        "jaw",
        "head",
        "eyelashes",
        "sclera",
        "eye",
        "eyeshadow",
        "brow",
        "ear",
        "hair1",
        "hair2",
        "hair3",
        "hair4",
        "frontLeftLegTop",
        "frontLeftLegBottom",
        "frontLeftLegHooves",
        "frontRightLegTop",
        "frontRightLegBottom",
        "frontRightLegHooves",
        "backLeftLegTop",
        "backLeftLegBottom",
        "backLeftLegHooves",
        "backRightLegTop",
        "backRightLegBottom",
        "backRightLegHooves",
        "tail"
    ];

    /// <summary>The body sprite.</summary>
    public Sprite? body;

    /// <summary>The neck sprite.</summary>
    public Sprite? neck;

    /// <summary>The jaw sprite.</summary>
    public Sprite? jaw;

    /// <summary>The head sprite.</summary>
    public Sprite? head;

    /// <summary>The eyelashes sprite.</summary>
    public Sprite? eyelashes;

    /// <summary>The sclera sprite.</summary>
    public Sprite? sclera;

    /// <summary>The eye sprite.</summary>
    public Sprite? eye;

    /// <summary>The eyeshadow sprite.</summary>
    public Sprite? eyeshadow;

    /// <summary>The brow sprite.</summary>
    public Sprite? brow;

    /// <summary>The ear sprite.</summary>
    public Sprite? ear;

    /// <summary>The hair 1 sprite.</summary>
    public Sprite? hair1;

    /// <summary>The hair 2 sprite.</summary>
    public Sprite? hair2;

    /// <summary>The hair 3 sprite.</summary>
    public Sprite? hair3;

    /// <summary>The hair 4 sprite.</summary>
    public Sprite? hair4;

    /// <summary>The front left leg top sprite.</summary>
    public Sprite? frontLeftLegTop;

    /// <summary>The front left leg bottom sprite.</summary>
    public Sprite? frontLeftLegBottom;

    /// <summary>The front left leg hooves sprite.</summary>
    public Sprite? frontLeftLegHooves;

    /// <summary>The front right leg top sprite.</summary>
    public Sprite? frontRightLegTop;

    /// <summary>The front right leg bottom sprite.</summary>
    public Sprite? frontRightLegBottom;

    /// <summary>The front right leg hooves sprite.</summary>
    public Sprite? frontRightLegHooves;

    /// <summary>The back left leg top sprite.</summary>
    public Sprite? backLeftLegTop;

    /// <summary>The back left leg bottom sprite.</summary>
    public Sprite? backLeftLegBottom;

    /// <summary>The back left leg hooves sprite.</summary>
    public Sprite? backLeftLegHooves;

    /// <summary>The back right leg top sprite.</summary>
    public Sprite? backRightLegTop;

    /// <summary>The back right leg bottom sprite.</summary>
    public Sprite? backRightLegBottom;

    /// <summary>The back right leg hooves sprite.</summary>
    public Sprite? backRightLegHooves;

    /// <summary>The tail sprite.</summary>
    public Sprite? tail;

    /// <summary>The body sprite.</summary>
    public Sprite? Body => body;

    /// <summary>The neck sprite.</summary>
    public Sprite? Neck => neck;

    /// <summary>The jaw sprite.</summary>
    public Sprite? Jaw => jaw;

    /// <summary>The head sprite.</summary>
    public Sprite? Head => head;

    /// <summary>The eyelashes sprite.</summary>
    public Sprite? Eyelashes => eyelashes;

    /// <summary>The sclera sprite.</summary>
    public Sprite? Sclera => sclera;

    /// <summary>The eye sprite.</summary>
    public Sprite? Eye => eye;

    /// <summary>The eyeshadow sprite.</summary>
    public Sprite? Eyeshadow => eyeshadow;

    /// <summary>The brow sprite.</summary>
    public Sprite? Brow => brow;

    /// <summary>The ear sprite.</summary>
    public Sprite? Ear => ear;

    /// <summary>The hair 1 sprite.</summary>
    public Sprite? Hair1 => hair1;

    /// <summary>The hair 2 sprite.</summary>
    public Sprite? Hair2 => hair2;

    /// <summary>The hair 3 sprite.</summary>
    public Sprite? Hair3 => hair3;

    /// <summary>The hair 4 sprite.</summary>
    public Sprite? Hair4 => hair4;

    /// <summary>The front left leg top sprite.</summary>
    public Sprite? FrontLeftLegTop => frontLeftLegTop;

    /// <summary>The front left leg bottom sprite.</summary>
    public Sprite? FrontLeftLegBottom => frontLeftLegBottom;

    /// <summary>The front left leg hooves sprite.</summary>
    public Sprite? FrontLeftLegHooves => frontLeftLegHooves;

    /// <summary>The front right leg top sprite.</summary>
    public Sprite? FrontRightLegTop => frontRightLegTop;

    /// <summary>The front right leg bottom sprite.</summary>
    public Sprite? FrontRightLegBottom => frontRightLegBottom;

    /// <summary>The front right leg hooves sprite.</summary>
    public Sprite? FrontRightLegHooves => frontRightLegHooves;

    /// <summary>The back left leg top sprite.</summary>
    public Sprite? BackLeftLegTop => backLeftLegTop;

    /// <summary>The back left leg bottom sprite.</summary>
    public Sprite? BackLeftLegBottom => backLeftLegBottom;

    /// <summary>The back left leg hooves sprite.</summary>
    public Sprite? BackLeftLegHooves => backLeftLegHooves;

    /// <summary>The back right leg top sprite.</summary>
    public Sprite? BackRightLegTop => backRightLegTop;

    /// <summary>The back right leg bottom sprite.</summary>
    public Sprite? BackRightLegBottom => backRightLegBottom;

    /// <summary>The back right leg hooves sprite.</summary>
    public Sprite? BackRightLegHooves => backRightLegHooves;

    /// <summary>The tail sprite; a design can change its tail.</summary>
    public Sprite? Tail { get => tail; set => tail = value; }

    /// <summary>The design's sprite for the named part (null for none or an unknown name).</summary>
    public Sprite? GetPart(string part) => part switch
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

    /// <summary>Sets the design's sprite for the named part; an unknown name changes nothing.</summary>
    public void SetPart(string part, Sprite? sprite)
    {
        switch (part)
        {
            case "body": body = sprite; break;
            case "neck": neck = sprite; break;
            case "jaw": jaw = sprite; break;
            case "head": head = sprite; break;
            case "eyelashes": eyelashes = sprite; break;
            case "sclera": sclera = sprite; break;
            case "eye": eye = sprite; break;
            case "eyeshadow": eyeshadow = sprite; break;
            case "brow": brow = sprite; break;
            case "ear": ear = sprite; break;
            case "hair1": hair1 = sprite; break;
            case "hair2": hair2 = sprite; break;
            case "hair3": hair3 = sprite; break;
            case "hair4": hair4 = sprite; break;
            case "frontLeftLegTop": frontLeftLegTop = sprite; break;
            case "frontLeftLegBottom": frontLeftLegBottom = sprite; break;
            case "frontLeftLegHooves": frontLeftLegHooves = sprite; break;
            case "frontRightLegTop": frontRightLegTop = sprite; break;
            case "frontRightLegBottom": frontRightLegBottom = sprite; break;
            case "frontRightLegHooves": frontRightLegHooves = sprite; break;
            case "backLeftLegTop": backLeftLegTop = sprite; break;
            case "backLeftLegBottom": backLeftLegBottom = sprite; break;
            case "backLeftLegHooves": backLeftLegHooves = sprite; break;
            case "backRightLegTop": backRightLegTop = sprite; break;
            case "backRightLegBottom": backRightLegBottom = sprite; break;
            case "backRightLegHooves": backRightLegHooves = sprite; break;
            case "tail": tail = sprite; break;
        }
    }
}
