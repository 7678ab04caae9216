using LittleStable.Engine;

namespace LittleStable.Bench;

/// <summary>One scene the bench measures: its short name, what it shows, and how to bring it up in a window (given a way to run frames).</summary>
internal sealed record SceneCase(string Name, string Shows, Action<Runtime, Action<int>> Open);
