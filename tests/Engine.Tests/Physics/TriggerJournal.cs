/*
 * Records trigger call-backs as text, so that a test can compare their number and order across
 * several objects that were handed the same list.
 */
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

/// <summary>Writes every trigger call-back it hears into a shared journal as "label.enter:other".</summary>
public sealed class TriggerJournal : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    /// <summary>
    /// Each component starts with its own list; sharing requires assigning one before stepping.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "t";

    public void OnTriggerEnter2D(Collider2D other) => Journal.Add($"{Label}.enter:{other.Name}");

    public void OnTriggerStay2D(Collider2D other) => Journal.Add($"{Label}.stay:{other.Name}");

    public void OnTriggerExit2D(Collider2D other) => Journal.Add($"{Label}.exit:{other.Name}");
}
