using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A one-line text entry: pressing it focuses it; while focused, typed characters are appended (up to
/// <see cref="CharacterLimit"/>), Backspace removes the last one, and a caret blinks after the text.
/// Enter, or pressing anywhere else, ends the edit and calls <see cref="OnEndEdit"/> once. The
/// placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private string text = "";
    private float blinkStart;
    private Image? caret;

    /// <summary>The element that shows the text.</summary>
    public UiText? TextComponent { get; set; }

    /// <summary>Shown while the text is empty (usually a pale text).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    /// <summary>Caret colour; the running runtime's <see cref="UiStyle.CaretColor"/> to begin with.</summary>
    public Color CaretColor { get; set; } = UiStyle.Current.CaretColor;

    /// <summary>Called with the text after every change.</summary>
    public EventList<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public EventList<string> OnEndEdit { get; } = new();

    /// <summary>Whether the field takes the keyboard now.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool CaretVisible => caret is { Enabled: true };

    /// <summary>The text; setting it (cut to the limit) shows it and calls <see cref="OnValueChanged"/> when it changed.</summary>
    public string Text
    {
        get => text;
        set
        {
            var next = Limit(value ?? "");
            if (next == text) return;
            text = next;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Focuses the field, as a press on it does.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        blinkStart = GameObject.Runtime.Time.UnscaledTime;
        var events = GameObject.Runtime.GetSystem<EventSystem>();
        if (events is not null && events.SelectedObject != GameObject) events.SetSelectedGameObject(GameObject);
        Refresh();
    }

    /// <summary>Ends the edit: the field loses focus and <see cref="OnEndEdit"/> is called once.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        var events = GameObject.Runtime.GetSystem<EventSystem>();
        if (events?.SelectedObject == GameObject) events.SetSelectedGameObject(null);
        OnEndEdit.Invoke(text);
    }

    /// <inheritdoc />
    public void OnSelect(PointerEventData eventData) => ActivateInputField();

    /// <inheritdoc />
    public void OnDeselect(PointerEventData eventData) => DeactivateInputField();

    /// <summary>Takes the keyboard while focused and blinks the caret.</summary>
    protected override void OnUpdate()
    {
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = GameObject.Runtime.Input;
        var edited = text;
        foreach (var c in input.TypedText)
            if (!char.IsControl(c) && (CharacterLimit <= 0 || edited.Length < CharacterLimit)) edited += c;
        if (input.IsKeyPressed(Key.Backspace) && edited.Length > 0) edited = edited[..^1];
        if (edited != text)
        {
            blinkStart = GameObject.Runtime.Time.UnscaledTime;
            Text = edited;
        }
        if (input.IsKeyPressed(Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        Refresh();
    }

    /// <summary>Shows the text at once.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <summary>Ends an edit in progress.</summary>
    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void Refresh()
    {
        if (TextComponent is not null) TextComponent.Text = text;
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0;
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (TextComponent is null) return;
        if (!IsFocused)
        {
            if (caret is not null) caret.Enabled = false;
            return;
        }
        caret ??= CreateCaret(TextComponent);
        float elapsed = GameObject.Runtime.Time.UnscaledTime - blinkStart;
        caret.Enabled = CaretBlinkRate <= 0f || (elapsed * CaretBlinkRate * 2f) % 2f < 1f;
        caret.Color = CaretColor;
        var lines = TextComponent.Layout();
        var last = lines.Count > 0 ? lines[^1] : new UiTextLine("", Vector2.Zero, 0f);
        var rect = caret.RectTransform;
        rect.Place(TextComponent.RectTransform.Pivot, new Vector2(last.TopLeft.X + last.Width + CaretWidth / 2f, last.TopLeft.Y),
            new Vector2(CaretWidth, TextComponent.FontSize), new Vector2(0f, 1f));
    }

    private static Image CreateCaret(UiText textComponent)
    {
        var go = GameObject.CreateUI("Caret", textComponent.Transform);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
