using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The paintable canvas: while the finger is held on the canvas collider, the pen stamps discs (and
/// lines of discs between the points of a stroke) into the canvas texture pixel by pixel. Pixels are
/// addressed from the bottom-left, index = y × width + x; a pixel outside the canvas is skipped, but
/// only the index is checked, so a disc past the right edge spills into the start of the next row.
/// Only the rectangle a frame changed is written back and uploaded.
/// </summary>
public sealed class Drawable : Component
{
    /// <summary>The shared pen.</summary>
    public SO_PaintSettings? paintSettings;

    /// <summary>Layers on which a collider under the finger allows painting.</summary>
    public int drawingLayers = Physics2D.AllLayers;

    /// <summary>Clear the canvas when it is prepared.</summary>
    public bool doResetCanvasOnPlay = true;

    /// <summary>The colour of a cleared canvas.</summary>
    public Color32 resetColor = Color32.White;

    /// <summary>The sprite being painted.</summary>
    public Sprite? drawableSprite;

    /// <summary>That sprite's texture.</summary>
    public Texture? drawableTexture;

    /// <summary>The last painted point of the stroke, in pixels; (0, 0) means no stroke is under way.</summary>
    public Vector2 previousDragPosition;

    /// <summary>One reset colour per canvas pixel.</summary>
    public Color32[] resetPixelsColors = [];

    /// <summary>The canvas's pixels, row by row from the bottom.</summary>
    public Color32[] currentPixelsColors = [];

    /// <summary>The pointer was held in the previous frame.</summary>
    public bool mousePreviouslyPressedDown;

    /// <summary>The current press began off the canvas.</summary>
    public bool noDrawingOnCurrentDrag;

    private int canvasWidth;
    private int canvasHeight;
    private int dirtyMinX = int.MaxValue, dirtyMinY = int.MaxValue, dirtyMaxX = -1, dirtyMaxY = -1;

    /// <summary>The canvas width in pixels.</summary>
    public int Width => canvasWidth;

    /// <summary>The canvas height in pixels.</summary>
    public int Height => canvasHeight;

    /// <summary>Prepares the canvas.</summary>
    protected override void OnCreate() => InitTexture();

    /// <summary>Leaves a shared canvas blank for its next use.</summary>
    protected override void OnDestroy() => ResetCanvas();

    /// <summary>Paints while the finger is held on the canvas.</summary>
    protected override void OnUpdate()
    {
        bool held = Input.PointerHeld;
        if (held && !noDrawingOnCurrentDrag)
        {
            var camera = Camera.Main;
            var point = camera?.ScreenToWorld(Input.PointerPosition);
            if (point is { } p && Physics2D.OverlapPoint(p, drawingLayers) is not null) PenBrush(p);
            else
            {
                previousDragPosition = Vector2.Zero;
                if (!mousePreviouslyPressedDown) noDrawingOnCurrentDrag = true;
            }
        }
        else if (!held)
        {
            previousDragPosition = Vector2.Zero;
            noDrawingOnCurrentDrag = false;
        }
        mousePreviouslyPressedDown = held;
    }

    /// <summary>Takes the sprite on its renderer as the canvas; clears it when asked to.</summary>
    public void InitTexture()
    {
        var renderer = GetComponent<SpriteRenderer>();
        drawableSprite = renderer?.Sprite;
        if (renderer is not null && drawableSprite is { IsTrimmed: true })
        {
            // Paint may land anywhere on the picture, so the canvas needs the margins trimming cut away.
            drawableSprite = drawableSprite.Untrimmed();
            renderer.Sprite = drawableSprite;
        }
        drawableTexture = drawableSprite?.Texture;
        if (drawableSprite is null)
        {
            canvasWidth = canvasHeight = 0;
            resetPixelsColors = currentPixelsColors = [];
            Log.Warning($"The canvas '{GameObject.Name}' has no texture to paint on; painting is off.");
            return;
        }
        canvasWidth = drawableSprite.Rect.Width;
        canvasHeight = drawableSprite.Rect.Height;
        resetPixelsColors = new Color32[canvasWidth * canvasHeight];
        Array.Fill(resetPixelsColors, resetColor);
        currentPixelsColors = new Color32[canvasWidth * canvasHeight];
        if (doResetCanvasOnPlay) ResetCanvas();
        else ReadTexture();
        previousDragPosition = Vector2.Zero;
    }

    /// <summary>Writes the reset colour over the whole canvas and uploads it.</summary>
    public void ResetCanvas()
    {
        if (drawableTexture is null || resetPixelsColors.Length == 0) return;
        Log.Info($"Canvas texture format: RGBA32 ({canvasWidth}x{canvasHeight})");
        resetPixelsColors.CopyTo(currentPixelsColors, 0);
        MarkDirty(0, 0);
        MarkDirty(canvasWidth - 1, canvasHeight - 1);
        ApplyMarkedPixelChanges();
    }

    /// <summary>Paints at a world point: a disc at the start of a stroke, else a line from the stroke's last point.</summary>
    public void PenBrush(Vector2 worldPoint)
    {
        if (currentPixelsColors.Length == 0) return;
        var q = WorldToPixelCoordinates(worldPoint);
        int penWidth = paintSettings?.penWidth ?? 12;
        var penColor = (paintSettings?.penColor ?? Color.White).ToColor32();
        if (previousDragPosition.LengthSquared() < 1e-10f) MarkPixelsToColour(q, penWidth, penColor);
        else ColourBetween(previousDragPosition, q, penWidth, penColor);
        ApplyMarkedPixelChanges();
        previousDragPosition = q;
    }

    /// <summary>A world point as canvas pixel coordinates from the bottom-left, rounded half to even.</summary>
    public Vector2 WorldToPixelCoordinates(Vector2 worldPos)
    {
        if (drawableSprite is null) return Vector2.Zero;
        var local = Transform.InverseTransformPoint(worldPos);
        float k = canvasWidth / (drawableSprite.Size.X * Transform.LossyScale.X) * Transform.LocalScale.X;
        return new Vector2(MathF.Round(local.X * k + canvasWidth / 2f, MidpointRounding.ToEven), MathF.Round(local.Y * k + canvasHeight / 2f, MidpointRounding.ToEven));
    }

    /// <summary>Stamps discs along the line from start to end, one per pixel of its length.</summary>
    public void ColourBetween(Vector2 startPos, Vector2 endPos, int width, Color32 color)
    {
        float distance = Vector2.Distance(startPos, endPos);
        if (distance == 0f)
        {
            MarkPixelsToColour(startPos, width, color);
            return;
        }
        float step = 1f / distance;
        for (float t = 0f; t <= 1f; t += step)
            MarkPixelsToColour(startPos + (endPos - startPos) * Math.Clamp(t, 0f, 1f), width, color);
    }

    /// <summary>Stamps a filled disc of about the pen radius around a pixel.</summary>
    public void MarkPixelsToColour(Vector2 centerPixelPos, int penWidth, Color32 penColor)
    {
        if (penWidth < 0) return;
        int cx = (int)centerPixelPos.X, cy = (int)centerPixelPos.Y;
        for (int x = 0; x <= penWidth; x++)
        {
            int s = (int)MathF.Ceiling(MathF.Sqrt(penWidth * penWidth - x * x));
            for (int y = 0; y <= s; y++)
            {
                MarkPixelToChange(cx + x, cy + y, penColor);
                MarkPixelToChange(cx - x, cy + y, penColor);
                MarkPixelToChange(cx + x, cy - y, penColor);
                MarkPixelToChange(cx - x, cy - y, penColor);
            }
        }
    }

    /// <summary>Colours one pixel when its index lies inside the canvas.</summary>
    public void MarkPixelToChange(int x, int y, Color32 color)
    {
        long index = (long)y * canvasWidth + x;
        if (index < 0 || index >= currentPixelsColors.Length) return;
        currentPixelsColors[index] = color;
        MarkDirty((int)(index % canvasWidth), (int)(index / canvasWidth));
    }

    /// <summary>Writes the changed rectangle into the texture and uploads just that part.</summary>
    public void ApplyMarkedPixelChanges()
    {
        if (drawableTexture is null || drawableSprite is null || dirtyMaxX < 0) return;
        var rect = drawableSprite.Rect;
        var pixels = drawableTexture.Pixels;
        int columns = dirtyMaxX - dirtyMinX + 1;
        for (int y = dirtyMinY; y <= dirtyMaxY; y++)
        {
            int row = rect.Y + canvasHeight - 1 - y;
            currentPixelsColors.AsSpan(y * canvasWidth + dirtyMinX, columns).CopyTo(pixels.Slice(row * drawableTexture.Width + rect.X + dirtyMinX, columns));
        }
        drawableTexture.Apply(new PixelRect(rect.X + dirtyMinX, rect.Y + canvasHeight - 1 - dirtyMaxY, columns, dirtyMaxY - dirtyMinY + 1));
        dirtyMinX = dirtyMinY = int.MaxValue;
        dirtyMaxX = dirtyMaxY = -1;
    }

    /// <summary>The colour of a canvas pixel (from the bottom-left), as painted.</summary>
    public Color32 PixelAt(int x, int y) => currentPixelsColors[y * canvasWidth + x];

    private void ReadTexture()
    {
        if (drawableTexture is null || drawableSprite is null) return;
        var rect = drawableSprite.Rect;
        var pixels = drawableTexture.Pixels;
        for (int y = 0; y < canvasHeight; y++)
            pixels.Slice((rect.Y + canvasHeight - 1 - y) * drawableTexture.Width + rect.X, canvasWidth).CopyTo(currentPixelsColors.AsSpan(y * canvasWidth, canvasWidth));
    }

    private void MarkDirty(int x, int y)
    {
        if (x < dirtyMinX) dirtyMinX = x;
        if (x > dirtyMaxX) dirtyMaxX = x;
        if (y < dirtyMinY) dirtyMinY = y;
        if (y > dirtyMaxY) dirtyMaxY = y;
    }
}
