/*
 * Sends taps, typed text and keys to an input field and follows its text, focus, placeholder and
 * caret. Make builds the host and field and collects both events in lists, which lets the tests
 * check how often a listener ran and with what text.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no limit. The caller takes over the host and has to dispose of it.
    /// </summary>
    private static (UiHost Ui, InputField Field, List<string> Changes, List<string> Ends) Make(int limit = 0)
    {
        var ui = new UiHost();
        var field = UiFactory.CreateInputField(ui.Root, null, "Name");
        field.CharacterLimit = limit;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        ui.Host.Step();
        return (ui, field, changes, ends);
    }

    [Fact]
    public void TappingFocusesTypingEditsAndEnterEndsTheEditOnce()
    {
        var (ui, field, changes, ends) = Make();
        using var _ = ui;
        // Nothing has focus yet, so this text must be dropped, not kept for later.
        ui.Host.Type("ab");
        ui.Host.Step();
        Assert.Equal("", field.Text);

        ui.Host.Tap(new Vector2(960, 540));
        Assert.True(field.IsFocused);
        // The line break isn't inserted and doesn't end the edit, and the whole batch raises a
        // single change.
        ui.Host.Type("Luna\n");
        ui.Host.Step();
        Assert.Equal("Luna", field.Text);
        Assert.Equal("Luna", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);

        ui.Host.PressKey(Key.Backspace);
        Assert.Equal("Lun", field.Text);
        Assert.Equal(new[] { "Luna", "Lun" }, changes);

        ui.Host.PressKey(Key.Enter);
        Assert.False(field.IsFocused);
        ui.Host.Type("x");
        // The edit is already over, so a second Enter must not report it again.
        ui.Host.PressKey(Key.Enter);
        Assert.Equal(new[] { "Lun" }, ends);
        Assert.Equal("Lun", field.Text);
    }

    [Fact]
    public void LimitCutsTypingAndBackspaceOnEmptyDoesNothing()
    {
        var (ui, field, changes, _) = Make(limit: 4);
        using var _ = ui;
        field.ActivateInputField();
        ui.Host.Type("Relámpago");
        ui.Host.Step();
        Assert.Equal("Relá", field.Text);
        // The limit also cuts text set from code.
        field.Text = "Tormenta";
        Assert.Equal("Torm", field.Text);

        field.Text = "";
        Assert.True(field.Placeholder!.Enabled);
        // Counted here because setting the text may itself have raised changes.
        int before = changes.Count;
        ui.Host.PressKey(Key.Backspace);
        Assert.Equal("", field.Text);
        Assert.Equal(before, changes.Count);
    }

    [Fact]
    public void PressingElsewhereEndsTheEditAndTheCaretBlinks()
    {
        var (ui, field, _, ends) = Make();
        using var _ = ui;
        ui.Host.Tap(new Vector2(960, 540));
        Assert.True(field.CaretVisible);
        var sightings = new List<bool>();
        for (int i = 0; i < 90; i++)
        {
            ui.Host.Step();
            sightings.Add(field.CaretVisible);
        }
        // Only asks that both states occur, leaving the blink rate open.
        Assert.Contains(false, sightings);
        Assert.Contains(true, sightings);

        ui.Host.Tap(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.False(field.CaretVisible);
        Assert.Single(ends);
    }
}
