/*
 * Checks loading of WAV and Ogg files into audio clips. WAV files are built in memory, written to
 * a folder of the test's own and loaded back, with samples compared exactly. Ogg clips are
 * compared with the result of decoding at once, both when decoded on first use and when decoded on
 * a worker. Input that cannot be loaded must give null and one logged warning instead of an
 * exception. The constructor empties the shared log, and the tests count on that when they expect
 * no entry or a single one.
 */
using System.Buffers.Binary;

namespace LittleStable.Engine.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, so others in it cannot write to the
/// log during these tests.
/// </summary>
[Collection(EngineLogCollection.Name)]
public sealed class AudioClipLoaderTests : IDisposable
{
    // Exactly representable at every bit depth, negatives included, so decoding must be exact.
    private static readonly float[] Pattern = [0f, 0.5f, -0.5f, 0.25f, -1f, -0.0078125f, 0.75f, -0.25f];

    /// <summary>
    /// xUnit makes an instance for each test, so the random name gives each its own folder and
    /// fixed file names cannot clash.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "little-stable-audio-" + Guid.NewGuid().ToString("N"));

    public AudioClipLoaderTests()
    {
        Directory.CreateDirectory(directory);
        Log.Current.Clear();
    }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    public static TheoryData<int, bool, int, int, bool, bool> Layouts => new()
    {
        // bits, float, channels, sample rate, extensible header, extra chunks
        { 8, false, 1, 22050, false, false },
        { 8, false, 2, 8000, false, true },
        { 16, false, 1, 44100, false, false },
        { 16, false, 2, 44100, false, true },
        { 16, false, 2, 48000, true, false },
        { 24, false, 1, 48000, false, true },
        { 24, false, 2, 96000, true, true },
        { 32, false, 2, 44100, false, false },
        { 32, true, 1, 44100, false, true },
        { 32, true, 2, 48000, true, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Reads_every_supported_layout_with_exact_samples_and_length(
        int bits, bool isFloat, int channels, int sampleRate, bool extensible, bool extraChunks)
    {
        // A tenth of a second, so the length in seconds is checked as well as the frame count.
        int frames = sampleRate / 10;
        // Samples are interleaved, so the array holds frames times channels: 4410 frames in stereo
        // take 8820 values.
        var samples = new float[frames * channels];
        // Each repeat of the eight values starts one place later: index 7 reads entry 7, index 8
        // reads entry 1 and index 16 reads entry 2. A lost or doubled block of eight therefore
        // shows, which a plain repeat would hide.
        for (int i = 0; i < samples.Length; i++) samples[i] = Pattern[(i + i / Pattern.Length) % Pattern.Length];
        string path = Write("tone.wav", WavBuilder.Build(samples, channels, sampleRate, bits, isFloat, extensible, extraChunks));

        var clip = AudioClipLoader.Load(path);

        Assert.NotNull(clip);
        Assert.Equal("tone", clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(sampleRate, clip.SampleRate);
        Assert.Equal(frames, clip.SampleCount);
        Assert.Equal(0.1f, clip.Length, 1e-6f);
        Assert.Equal(samples, clip.Samples);
        Assert.Empty(Log.Current.Entries);
    }

    [Fact]
    public void An_ogg_file_is_decoded_on_first_use_into_the_same_samples_as_at_once()
    {
        string path = Write("voice.ogg", CommittedOgg());
        // Decode does its work at once and gives the reference that the lazily loaded clip must
        // match.
        var eager = AudioClipLoader.Decode(CommittedOgg(), "voice", path)!;

        var clip = AudioClipLoader.Load(path);

        Assert.NotNull(clip);
        // This must come before the reads below, since using the clip is what turns IsDecoded
        // true.
        Assert.False(clip.IsDecoded);
        Assert.Equal((eager.Channels, eager.SampleRate, eager.SampleCount), (clip.Channels, clip.SampleRate, clip.SampleCount));
        Assert.Equal(eager.Length, clip.Length);
        Assert.Equal(eager.Samples, clip.Samples);
        Assert.True(clip.IsDecoded);
        Assert.Empty(Log.Current.Entries);
    }

    [Fact]
    public void Clips_decode_on_a_worker_once_asked_to_and_then_read_the_same()
    {
        var eager = AudioClipLoader.Decode(CommittedOgg(), "voice", "voice.ogg")!;
        var first = AudioClipLoader.Load(Write("first.ogg", CommittedOgg()))!;
        var second = AudioClipLoader.Load(Write("second.ogg", CommittedOgg()))!;

        // Called after both loads, so that both clips are waiting to be decoded.
        AudioClipLoader.DecodePendingInBackground();

        // Only IsDecoded is polled here. Reading Samples would decode on this thread and hide a
        // worker that never ran. The wait ends as soon as both are done, and the long limit only
        // matters on failure.
        Assert.True(SpinWait.SpinUntil(() => first.IsDecoded && second.IsDecoded, TimeSpan.FromSeconds(30)));
        Assert.Equal(eager.Samples, first.Samples);
        Assert.Equal(eager.Samples, second.Samples);
    }

    [Fact]
    public void Keeps_the_left_and_right_channels_in_order()
    {
        float[] samples = [0.5f, -0.5f, 0.25f, -0.25f];
        string path = Write("stereo.wav", WavBuilder.Build(samples, 2, 8000, 16, isFloat: false));

        var clip = AudioClipLoader.Load(path);

        Assert.NotNull(clip);
        // SampleCount counts frames, not values: four values in two channels make 2.
        Assert.Equal(2, clip.SampleCount);
        Assert.Equal(samples, clip.Samples);
    }

    [Fact]
    public void Drops_a_trailing_partial_frame()
    {
        // Cuts the fmt chunk out of a finished file: after 12 bytes of RIFF header come 8 bytes of
        // chunk header and 16 of body. The data chunk is then added by hand, because this test
        // needs a length that is not a whole number of frames.
        var fmt = WavBuilder.Build([0f], 2, 8000, 16, isFloat: false).AsSpan(12, 24).ToArray();
        var chunks = new List<byte>(fmt);
        // Two stereo frames and half of a third.
        WavBuilder.AddChunk(chunks, "data", WavBuilder.EncodeSamples([0.5f, -0.5f, 0.25f, -0.25f, 0.75f], 16, false));
        string path = Write("partial.wav", WavBuilder.Riff(chunks.ToArray()));

        var clip = AudioClipLoader.Load(path);

        Assert.NotNull(clip);
        // Five 16-bit values are 10 bytes, which at 4 bytes a frame is two frames and 2 bytes
        // over.
        Assert.Equal(2, clip.SampleCount);
        Assert.Equal([0.5f, -0.5f, 0.25f, -0.25f], clip.Samples);
    }

    [Fact]
    public void Reads_non_finite_float_samples_as_silence()
    {
        // Only the float format can hold such values, so the test uses 32-bit float. The normal
        // sample between them must come through unchanged.
        string path = Write("nan.wav", WavBuilder.Build([float.NaN, 0.5f, float.PositiveInfinity], 1, 8000, 32, isFloat: true));

        var clip = AudioClipLoader.Load(path);

        Assert.NotNull(clip);
        Assert.Equal([0f, 0.5f, 0f], clip.Samples);
    }

    /// <summary>
    /// Maps a case name to a function that builds its bytes, so the audio file is read and the
    /// arrays are made only when a case runs. In most WAV cases a single field or chunk is wrong
    /// and the rest agrees, so that the named fault is the reason for the refusal.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> BrokenFiles = new()
    {
        ["empty file"] = () => [],
        ["text file"] = () => "just some words\n"u8.ToArray(),
        ["garbage"] = () => Garbage(2048, seed: 5),
        ["header only"] = () => ValidWav()[..20],
        ["cut in the middle of the samples"] = () => ValidWav()[..(ValidWav().Length * 3 / 5)],
        ["data chunk longer than the file"] = () =>
        {
            // The RIFF size is patched to the cut length, so only the data chunk's own size is wrong.
            var bytes = ValidWav()[..300];
            // The RIFF size leaves out the first 8 bytes, so a 300-byte file states 292. The data
            // chunk still claims the 2000 bytes of its 1000 samples.
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
            return bytes;
        },
        ["no fmt chunk"] = () => Chunks(("data", new byte[16])),
        ["no data chunk"] = () => Chunks(("fmt ", FmtBody(1, 1, 8000, 2, 16))),
        ["fmt chunk too short"] = () => Chunks(("fmt ", new byte[10]), ("data", new byte[16])),
        ["12-bit samples"] = () => Chunks(("fmt ", FmtBody(1, 1, 8000, 2, 12)), ("data", new byte[16])),
        ["64-bit float samples"] = () => Chunks(("fmt ", FmtBody(3, 1, 8000, 8, 64)), ("data", new byte[16])),
        ["compressed format"] = () => Chunks(("fmt ", FmtBody(2, 1, 8000, 2, 16)), ("data", new byte[16])),
        ["three channels"] = () => Chunks(("fmt ", FmtBody(1, 3, 8000, 6, 16)), ("data", new byte[18])),
        ["zero sample rate"] = () => Chunks(("fmt ", FmtBody(1, 1, 0, 2, 16)), ("data", new byte[16])),
        ["block align mismatch"] = () => Chunks(("fmt ", FmtBody(1, 2, 8000, 2, 16)), ("data", new byte[16])),
        ["empty data chunk"] = () => Chunks(("fmt ", FmtBody(1, 1, 8000, 2, 16)), ("data", [])),
        ["extensible header without sub-format"] = () => Chunks(("fmt ", FmtBody(0xFFFE, 1, 8000, 2, 16)), ("data", new byte[16])),
        ["garbage behind an Ogg signature"] = () => [.. "OggS"u8.ToArray(), .. Garbage(4096, seed: 9)],
        ["Ogg cut after its first page"] = () => CommittedOgg()[..120],
        ["Ogg cut in the middle"] = () => CommittedOgg()[..(CommittedOgg().Length / 2)],
        ["Ogg with a damaged page"] = () =>
        {
            var bytes = CommittedOgg();
            // XOR with a non-zero value is certain to change the byte. Ogg pages carry a checksum,
            // so one changed byte is enough to make a page invalid.
            bytes[bytes.Length / 2] ^= 0x5A;
            return bytes;
        },
        ["Ogg with trailing garbage"] = () => [.. CommittedOgg(), .. Garbage(100, seed: 3)],
    };

    /// <summary>
    /// The theory gets only the names, which keeps the test cases readable; the bytes are looked up
    /// inside the test.
    /// </summary>
    public static TheoryData<string> BrokenFileNames => new(BrokenFiles.Keys);

    [Theory]
    [MemberData(nameof(BrokenFileNames))]
    public void A_broken_file_gives_null_and_one_warning_naming_it(string broken)
    {
        // Ogg cases are written under the same .wav name, so the extension does not tell a case's
        // format.
        string path = Write("broken.wav", BrokenFiles[broken]());

        var clip = AudioClipLoader.Load(path);

        Assert.Null(clip);
        // Fails on no entry and also on two, so a fault must not be reported again at a second
        // level.
        var warning = Assert.Single(Log.Current.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(path, warning.Message);
    }

    [Theory]
    [InlineData("missing.wav")]
    [InlineData("no-such-folder/missing.ogg")]
    [InlineData("")]
    public void A_missing_file_gives_null_and_one_warning(string name)
    {
        // The empty name stays empty. Combined with the folder it would give the folder itself,
        // which is a different case with its own test.
        string path = name.Length == 0 ? "" : Path.Combine(directory, name);

        var clip = AudioClipLoader.Load(path);

        Assert.Null(clip);
        var warning = Assert.Single(Log.Current.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // An empty path cannot be quoted usefully, so the warning must say that there was no file
        // name.
        Assert.Contains(path.Length == 0 ? "no file name" : path, warning.Message);
    }

    [Fact]
    public void A_folder_in_place_of_a_file_gives_null_and_one_warning()
    {
        // The folder exists, so checking that the path is present would not be enough to refuse
        // it.
        var clip = AudioClipLoader.Load(directory);

        Assert.Null(clip);
        Assert.Contains(directory, Assert.Single(Log.Current.Entries).Message);
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(directory, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// A good mono 16-bit file of 1000 samples, long enough that the cuts made by the broken cases
    /// fall inside the sample data.
    /// </summary>
    private static byte[] ValidWav()
    {
        var samples = new float[1000];
        for (int i = 0; i < samples.Length; i++) samples[i] = Pattern[i % Pattern.Length];
        return WavBuilder.Build(samples, 1, 8000, 16, isFloat: false);
    }

    /// <summary>
    /// Reads the file anew on each call, so a case may change the returned bytes without affecting
    /// another.
    /// </summary>
    private static byte[] CommittedOgg() =>
        File.ReadAllBytes(Path.Combine(CommittedData.Find("audio"), "sfx", "level_complete.ogg"));

    /// <summary>
    /// Builds the 16-byte fmt body in little-endian order, with no check that the fields agree, so
    /// that cases can make them clash. Block align should be channels * bits / 8: the mismatch case
    /// gives 2 where two 16-bit channels need 4.
    /// </summary>
    private static byte[] FmtBody(int tag, int channels, int sampleRate, int blockAlign, int bits)
    {
        var body = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(0), (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(4), (uint)sampleRate);
        // Bytes per second, such as 8000 * 2 = 16000. It is derived here so that it agrees with
        // the other fields unless a case breaks those.
        BinaryPrimitives.WriteUInt32LittleEndian(body.AsSpan(8), (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), (ushort)bits);
        return body;
    }

    /// <summary>
    /// Writes just the chunks given, in the order given, so a case leaves out a chunk by not
    /// passing it.
    /// </summary>
    private static byte[] Chunks(params (string Id, byte[] Body)[] chunks)
    {
        var bytes = new List<byte>();
        foreach (var (id, body) in chunks) WavBuilder.AddChunk(bytes, id, body);
        return WavBuilder.Riff(bytes.ToArray());
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failing case can be repeated.
    /// </summary>
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
