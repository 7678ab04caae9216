/*
 * Goes over the shipped voice data line by line. The first test loads each language through
 * VoiceDataLoader and measures every clip, while the second reads the raw JSON tables to compare
 * the wording of the two languages, so the loader's fallback cannot hide a gap there.
 */
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>Holds the committed line tables and clips of data/voice to what the game needs of them.</summary>
public sealed class VoiceLinesTests
{
    /// <summary>
    /// None is an id without a spoken line and would fail every check below.
    /// </summary>
    private static readonly EVoiceID[] SpokenIds = Enum.GetValues<EVoiceID>().Where(id => id != EVoiceID.None).ToArray();

    public static TheoryData<string, ELanguage> Languages => new() { { "en", ELanguage.EN }, { "es", ELanguage.ES } };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_has_its_words_and_an_audible_clip_of_sensible_length(string code, ELanguage language)
    {
        using var host = new HeadlessHost();
        var data = new VoiceDataLoader().LoadForLanguage(code);

        Assert.NotNull(data);
        Assert.Equal(language, data.language);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
        // Guards the loop: a voice id added to or removed from the enum has to be followed by a
        // change here.
        Assert.Equal(67, SpokenIds.Length);
        foreach (var id in SpokenIds)
        {
            var entry = Assert.Single(data.audioInfoDict, e => e.Key == id);
            Assert.False(string.IsNullOrWhiteSpace(entry.text), $"{code} {id} has no words");
            var clip = data.Get(id);
            Assert.NotNull(clip);
            Assert.Same(entry.Value, clip);
            Assert.Equal(id.ToString(), clip.Name);
            Assert.Equal(1, clip.Channels);
            Assert.Equal(22050, clip.SampleRate);
            Assert.InRange(clip.Length, 0.8f, 6f);
            // The largest absolute sample. Below 0.3 the line is too quiet, and above 0.99 it
            // comes too close to full scale.
            float peak = clip.Samples.Max(Math.Abs);
            Assert.InRange(peak, 0.3f, 0.99f);
        }
    }

    [Fact]
    public void Spanish_lines_are_translated_and_open_every_exclamation_and_question()
    {
        var english = ReadTable("en");
        var spanish = ReadTable("es");

        Assert.Equal(english.Keys.Order(), spanish.Keys.Order());
        foreach (var (id, text) in spanish)
        {
            Assert.NotEqual(english[id], text);
            // Only the numbers of marks are compared, not their places: two closing marks need two
            // opening ones anywhere in the text.
            Assert.True(text.Count(c => c == '¡') == text.Count(c => c == '!'), $"{id}: '{text}' does not open every exclamation with ¡");
            Assert.True(text.Count(c => c == '¿') == text.Count(c => c == '?'), $"{id}: '{text}' does not open every question with ¿");
        }
    }

    private static Dictionary<string, string> ReadTable(string code)
    {
        string path = Path.Combine(new VoiceDataLoader().VoiceFolder, $"lines.{code}.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // The strings are copied into the dictionary before the document is disposed. An id listed
        // twice makes ToDictionary throw.
        return document.RootElement.GetProperty("lines").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }
}
