/*
 * Turns component hooks into text: each override passes a hook name to Note, which appends it to
 * Journal behind the Label, as in "r.Create". Recorders given the same list interleave their
 * entries in call order, and Label then tells them apart.
 */
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    /// <summary>
    /// While false, the three stepping hooks stay out of the journal, however many frames run.
    /// </summary>
    public bool CountFrames { get; set; }

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void OnCreate() => Note("Create");
    protected override void OnEnable() => Note("Enable");
    protected override void OnStart() => Note("Start");
    protected override void OnFixedStep() { if (CountFrames) Note("Fixed"); }
    protected override void OnUpdate() { if (CountFrames) Note("Update"); }
    protected override void OnLateUpdate() { if (CountFrames) Note("Late"); }
    protected override void OnDisable() => Note("Disable");
    protected override void OnDestroy() => Note("Destroy");
    protected override void OnFocusChanged(bool focused) => Note(focused ? "Focus" : "Blur");
    protected override void OnQuit() => Note("Quit");
}
