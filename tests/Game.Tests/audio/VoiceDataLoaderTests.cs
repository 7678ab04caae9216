/*
 * Tests how a device language leads to a voice asset: the code becomes a resource path, the path a
 * line table and clips, and a language that cannot be loaded gives way to English with a warning.
 * Some tests read the committed voice folder, while those about gaps and damage write small tables
 * into a sandbox and point a loader there. What the loader reports is read from the host's log.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public sealed class VoiceDataLoaderTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in this order, so the host exists before any loader is made. xUnit
    /// creates a new instance for each test case, which gives every case its own log and sandbox.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly string sandbox = Directory.CreateTempSubdirectory("little-stable-voice-").FullName;
    private readonly string committed = new VoiceDataLoader().VoiceFolder;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(sandbox, recursive: true);
    }

    /// <summary>
    /// Upper and lower case lead to the same asset. A code without an asset still gets a path, so
    /// that the load can fail under a name fit for the warning.
    /// </summary>
    [Theory]
    [InlineData("en", "Localization/SO_VoiceData_ENGLISH")]
    [InlineData("es", "Localization/SO_VoiceData_SPANISH")]
    [InlineData("ES", "Localization/SO_VoiceData_SPANISH")]
    [InlineData("fr", "Localization/SO_VoiceData_FR")]
    public void A_device_language_names_its_resource_path(string systemLanguage, string path)
    {
        Assert.Equal(path, VoiceDataLoader.ResourcePathFor(systemLanguage));
    }

    [Fact]
    public void The_Spanish_table_is_chosen_for_es_and_shared_between_loads()
    {
        var loader = new VoiceDataLoader();

        var spanish = loader.LoadForLanguage("es");

        Assert.NotNull(spanish);
        Assert.Equal(ELanguage.ES, spanish.language);
        Assert.Equal("SO_VoiceData_SPANISH", spanish.name);
        Assert.Equal("¡Frota las heridas con la crema para que se curen!", Entry(spanish, EVoiceID.L1M3).text);
        // This clip is decoded separately, so only its samples can be compared, not the object.
        var recorded = AudioClipLoader.Load(Path.Combine(committed, "es", "L1M3.ogg"));
        Assert.Equal(recorded!.Samples, spanish.Get(EVoiceID.L1M3)!.Samples);
        Assert.True(host.Log.Contains("Voice data: Localization/SO_VoiceData_SPANISH"));
        // Loading by language and by path must share one cached asset within a loader.
        Assert.Same(spanish, loader.LoadForLanguage("es"));
        Assert.Same(spanish, loader.Load("Localization/SO_VoiceData_SPANISH"));
    }

    [Theory]
    [InlineData("es", ELanguage.ES)]
    [InlineData("en", ELanguage.EN)]
    public void The_device_language_of_the_runtime_picks_the_asset_once_per_runtime(string systemLanguage, ELanguage language)
    {
        // The language has to be set before ForDevice is first called, because that runtime then
        // keeps the asset it was given.
        host.Runtime.Services.SystemLanguage = systemLanguage;

        var data = VoiceDataLoader.ForDevice(host.Runtime);

        Assert.NotNull(data);
        Assert.Equal(language, data.language);
        Assert.Same(data, VoiceDataLoader.ForDevice(host.Runtime));
        using var other = new HeadlessHost();
        other.Runtime.Services.SystemLanguage = systemLanguage;
        Assert.NotSame(data, VoiceDataLoader.ForDevice(other.Runtime));
    }

    /// <summary>
    /// An unsupported, an empty and a path-like code all count as missing. Even ../en, which could
    /// lead back to a real folder, must take the fallback and log the warning.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("")]
    [InlineData("../en")]
    public void A_language_without_voice_data_falls_back_to_English_with_a_warning(string systemLanguage)
    {
        var loader = new VoiceDataLoader();

        var data = loader.LoadForLanguage(systemLanguage);

        Assert.NotNull(data);
        Assert.Equal(ELanguage.EN, data.language);
        Assert.Same(loader.Load(VoiceDataLoader.EnglishResource), data);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning
            && e.Message == $"No voice data at {VoiceDataLoader.ResourcePathFor(systemLanguage)}; the English voice is used.");
    }

    [Fact]
    public void A_line_or_clip_missing_in_Spanish_stays_silent_even_when_English_has_it()
    {
        // The Spanish side gets opposite gaps: L1M1 has words but no clip, L1M2 a clip but no
        // words. English has both for each, so any borrowing from it would show.
        WriteTable("en", """{ "lines": { "L1M1": "Wash the sore spots.", "L1M2": "Tap the germs!" } }""");
        CopyClip("en", EVoiceID.L1M1);
        CopyClip("en", EVoiceID.L1M2);
        WriteTable("es", """{ "lines": { "L1M1": "Lava las heridas." } }""");
        CopyClip("es", EVoiceID.L1M2);
        var loader = new VoiceDataLoader(sandbox);

        var spanish = loader.LoadForLanguage("es");
        var english = loader.Load(VoiceDataLoader.EnglishResource);

        Assert.NotNull(spanish);
        Assert.NotNull(english);
        Assert.NotNull(english.Get(EVoiceID.L1M1));
        Assert.Equal("Lava las heridas.", Entry(spanish, EVoiceID.L1M1).text);
        Assert.Null(spanish.Get(EVoiceID.L1M1));
        // Missing words become an empty string rather than null, and the clip is still there to be
        // played.
        Assert.Equal("", Entry(spanish, EVoiceID.L1M2).text);
        Assert.NotNull(spanish.Get(EVoiceID.L1M2));
        Assert.NotSame(english.Get(EVoiceID.L1M2), spanish.Get(EVoiceID.L1M2));
        Assert.True(host.Log.Contains("Voice line L1M1 has no Spanish clip."));
        Assert.True(host.Log.Contains("Voice line L1M2 has no Spanish text."));
        // L7M12 was written for neither language, so Spanish answers null and the English load
        // reports its own gap.
        Assert.Null(spanish.Get(EVoiceID.L7M12));
        Assert.True(host.Log.Contains("Voice line L7M12 has no English clip."));
    }

    [Fact]
    public void A_damaged_table_counts_as_missing_and_unknown_ids_are_reported()
    {
        // Enum parsing accepts numeric text, so 3 could pass for a valid id. It must be reported
        // as unknown just like L9M9.
        WriteTable("en", """{ "lines": { "L1M1": "Wash the sore spots.", "L9M9": "Nobody asks for me.", "3": "Nor for me." } }""");
        // The JSON breaks off in the middle, so the whole Spanish table is dropped and English is
        // loaded in its place.
        WriteTable("es", """{ "lines": { "L1M1": """);
        var loader = new VoiceDataLoader(sandbox);

        var data = loader.LoadForLanguage("es");

        Assert.NotNull(data);
        Assert.Equal(ELanguage.EN, data.language);
        Assert.True(host.Log.Contains($"Data file {Path.Combine(sandbox, "lines.es.json")} could not be read at line 1"));
        Assert.True(host.Log.Contains("Voice line table en names an unknown voice line 'L9M9'; it is ignored."));
        Assert.True(host.Log.Contains("Voice line table en names an unknown voice line '3'; it is ignored."));
    }

    [Fact]
    public void Without_any_voice_data_there_is_no_asset_and_an_error()
    {
        // The folder does not exist, so the English fallback fails too. Only then is the result
        // null and the log level an error.
        var loader = new VoiceDataLoader(Path.Combine(sandbox, "absent"));

        Assert.Null(loader.LoadForLanguage("es"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no voice line can be spoken"));
    }

    /// <summary>
    /// Fails on a duplicate key as well as on a missing one.
    /// </summary>
    private static VoiceInfo Entry(SO_LocalizeAudioData data, EVoiceID id) => Assert.Single(data.audioInfoDict, e => e.Key == id);

    private void WriteTable(string code, string json) => File.WriteAllText(Path.Combine(sandbox, $"lines.{code}.json"), json);

    /// <summary>
    /// Copies a committed recording, so the sandbox holds a clip that really decodes. Copying the
    /// same id twice for one language would throw, as File.Copy does not overwrite.
    /// </summary>
    private void CopyClip(string code, EVoiceID id)
    {
        Directory.CreateDirectory(Path.Combine(sandbox, code));
        File.Copy(Path.Combine(committed, code, id + ".ogg"), Path.Combine(sandbox, code, id + ".ogg"));
    }
}
