namespace LittleStable.Engine;

/// <summary>A font file on disk and the family fontconfig knows it by.</summary>
public sealed record FontFile(string Path, string Family, bool IsBold);
