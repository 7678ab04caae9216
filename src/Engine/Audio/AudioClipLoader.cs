namespace LittleStable.Engine;

/// <summary>
/// Loads sound files into <see cref="AudioClip"/>s. The format is recognised from the file's first
/// bytes, not its name. A file that is missing, of an unknown kind or damaged gives null and one
/// warning naming it; nothing is thrown.
/// </summary>
public static class AudioClipLoader
{
    /// <summary>Loads an Ogg Vorbis or WAV file; null (after one logged warning) when it cannot be used.</summary>
    public static AudioClip? Load(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Warning("Audio clip not loaded: no file name was given.");
            return null;
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException)
        {
            string reason = e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message.TrimEnd('.');
            Log.Warning($"Audio clip '{path}' not loaded: {reason}.");
            return null;
        }
        var clip = Decode(data, Path.GetFileNameWithoutExtension(path), path);
        if (clip is not null) clip.SourcePath = Path.GetFullPath(path);
        return clip;
    }

    /// <summary>Decodes a file already read into memory; <paramref name="source"/> names it in the log.</summary>
    public static AudioClip? Decode(byte[] data, string name, string source)
    {
        AudioClip? clip;
        string error;
        if (WavDecoder.HasSignature(data))
        {
            clip = WavDecoder.Decode(data, name, out error);
        }
        else if (OggDecoder.HasSignature(data))
        {
            clip = OggDecoder.Decode(data, name, out error);
        }
        else
        {
            clip = null;
            error = data.Length == 0 ? "the file is empty" : "not an Ogg Vorbis or WAV file";
        }
        if (clip is null) Log.Warning($"Audio clip '{source}' not loaded: {error}.");
        return clip;
    }
}
