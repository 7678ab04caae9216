namespace LittleStable.Engine;

/// <summary>
/// One runtime's defaults for new UI elements. The engine's are plain black; a game sets its own
/// palette at set-up, before it builds any element.
/// </summary>
public sealed class UiStyle
{
    /// <summary>The defaults of a runtime.</summary>
    public static UiStyle Of(Runtime runtime) => runtime.State<UiStyle>();

    /// <summary>The defaults of the running runtime, or the engine's when none runs.</summary>
    internal static UiStyle Current => Runtime.Current is { } runtime ? Of(runtime) : Fallback;

    private static readonly UiStyle Fallback = new();

    /// <summary>The colour new text is drawn in.</summary>
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>The colour of a new input field's caret.</summary>
    public Color CaretColor { get; set; } = Color.Black;
}
