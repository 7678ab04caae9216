namespace LittleStable.Engine.Raylib;

/// <summary>There is no display to open the window on; the message says why in words for a person.</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);
