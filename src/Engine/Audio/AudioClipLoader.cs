using System.Collections.Concurrent;

namespace LittleStable.Engine;

/// <summary>
/// Loads sound files into <see cref="AudioClip"/>s. The format is recognised from the file's first
/// bytes, not its name. A file that is missing, of an unknown kind or damaged gives null and one
/// warning naming it; nothing is thrown. Ogg Vorbis files are checked and their headers read at
/// once, but decoded on first use or by <see cref="DecodePendingInBackground"/>, so loading many
/// voice lines costs little before the first frame.
/// </summary>
public static class AudioClipLoader
{
    // Clips no one holds any more need no decoding, so the queue only keeps them weakly; past its
    // bound the oldest are dropped and decode on first use instead.
    private const int MaxPending = 1024;

    private static readonly ConcurrentQueue<WeakReference<AudioClip>> Pending = new();
    private static int workerRunning;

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
        string name = Path.GetFileNameWithoutExtension(path);
        AudioClip? clip;
        if (OggDecoder.HasSignature(data))
        {
            clip = OggDecoder.Open(data, name, path, out string error);
            if (clip is null) Log.Warning($"Audio clip '{path}' not loaded: {error}.");
            else Defer(clip);
        }
        else
        {
            clip = Decode(data, name, path);
        }
        if (clip is not null) clip.SourcePath = Path.GetFullPath(path);
        return clip;
    }

    /// <summary>
    /// Decodes every clip loaded and not decoded yet on a background worker. Call it once the first
    /// frame is on screen; clips not reached by a worker decode when they are first played.
    /// </summary>
    public static void DecodePendingInBackground()
    {
        if (Pending.IsEmpty || Interlocked.CompareExchange(ref workerRunning, 1, 0) != 0) return;
        var worker = new Thread(DecodePending) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Audio clip decoder" };
        worker.Start();
    }

    private static void Defer(AudioClip clip)
    {
        Pending.Enqueue(new WeakReference<AudioClip>(clip));
        while (Pending.Count > MaxPending) Pending.TryDequeue(out _);
    }

    private static void DecodePending()
    {
        do
        {
            while (Pending.TryDequeue(out var entry))
                if (entry.TryGetTarget(out var clip)) clip.EnsureDecoded();
            Volatile.Write(ref workerRunning, 0);
            // A clip queued while the worker ran, after its last look, is decoded before it stops.
        } while (!Pending.IsEmpty && Interlocked.CompareExchange(ref workerRunning, 1, 0) == 0);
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
