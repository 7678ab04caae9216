namespace LittleStable.Engine;

/// <summary>The sample layout a WAV file's 'fmt ' chunk declares.</summary>
internal readonly record struct WavFormat(bool IsFloat, int Channels, int SampleRate, int Bits, int BlockAlign);
