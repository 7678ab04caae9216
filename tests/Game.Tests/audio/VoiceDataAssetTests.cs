/*
 * Covers the voice data asset's array of entries: filling it with one entry per voice id, sorting
 * it by key, and finding a clip by key. The steps depend on each other, since lookup needs the
 * array in key order and filling alone does not give that. The last test covers the rule that
 * matches a clip's file name to an id.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public sealed class VoiceDataAssetTests
{
    [Fact]
    public void Filling_gives_one_entry_per_id_and_sorting_puts_them_in_key_order_for_lookup()
    {
        // The two languages differ on purpose, because FillArray rebuilds the array only then and
        // afterwards copies the language into lastLanguage.
        var data = new SO_LocalizeAudioData { language = ELanguage.ES, lastLanguage = ELanguage.EN };
        data.FillArray();

        Assert.Equal(ELanguage.ES, data.lastLanguage);
        // The 67 spoken ids and None make 68. None comes last after filling, so the array still
        // has to be sorted.
        Assert.Equal(68, data.audioInfoDict.Length);
        Assert.Equal(EVoiceID.L0M0, data.audioInfoDict[0].Key);
        Assert.Equal(EVoiceID.None, data.audioInfoDict[^1].Key);
        Assert.All(data.audioInfoDict, e => Assert.Null(e.Value));

        SO_LocalizeAudioData.QuickSort(data.audioInfoDict, 0, data.audioInfoDict.Length - 1);
        Assert.Equal(Enum.GetValues<EVoiceID>().Order(), data.audioInfoDict.Select(e => e.Key));

        // Naming each clip after its key lets the loop below show that every id finds its own clip
        // and not a neighbour's.
        foreach (var entry in data.audioInfoDict) entry.audioClip = AudioClip.FromSamples(entry.Key.ToString(), [0f], 1, 22050);
        foreach (var id in Enum.GetValues<EVoiceID>()) Assert.Equal(id.ToString(), data.Get(id)?.Name);
    }

    [Fact]
    public void Filling_keeps_the_entries_while_the_language_is_unchanged()
    {
        var data = new SO_LocalizeAudioData { language = ELanguage.EN, lastLanguage = ELanguage.EN };
        var kept = new[] { new VoiceInfo { key = EVoiceID.L1M1 } };
        data.audioInfoDict = kept;

        data.FillArray();
        Assert.Same(kept, data.audioInfoDict);

        data.language = ELanguage.ES;
        data.FillArray();
        // The change of language discards the single kept entry and builds the full set anew.
        Assert.Equal(68, data.audioInfoDict.Length);
    }

    [Theory]
    [InlineData(new[] { 5, 3, 9, 1, 7 })]
    [InlineData(new[] { 4, 4, 2, 4, 2, -1 })]
    [InlineData(new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 61, 40, 20, 0, -1 })]
    [InlineData(new[] { 7 })]
    public void Quick_sort_orders_any_arrangement_by_key(int[] keys)
    {
        var array = keys.Select(k => new VoiceInfo { key = (EVoiceID)k }).ToArray();

        SO_LocalizeAudioData.QuickSort(array, 0, array.Length - 1);

        // Only keys are compared, so the order among entries with equal keys, as in the second
        // case, is left open.
        Assert.Equal(keys.Order().Select(k => (EVoiceID)k), array.Select(e => e.Key));
    }

    [Fact]
    public void Lookup_answers_none_for_an_absent_key_or_no_entries()
    {
        var clip = AudioClip.FromSamples("L2M2", [0f], 1, 22050);
        var entries = new[] { EVoiceID.L1M1, EVoiceID.L2M2, EVoiceID.L3M3 }
            .Select(k => new VoiceInfo { key = k, audioClip = k == EVoiceID.L2M2 ? clip : null }).ToArray();

        Assert.Same(clip, SO_LocalizeAudioData.BinarySearchIterative(entries, EVoiceID.L2M2));
        // L1M2 falls between two entries and L7M12 beyond the last, so the search must end without
        // a hit both inside the range and at its edge.
        Assert.Null(SO_LocalizeAudioData.BinarySearchIterative(entries, EVoiceID.L1M2));
        Assert.Null(SO_LocalizeAudioData.BinarySearchIterative(entries, EVoiceID.L7M12));
        Assert.Null(SO_LocalizeAudioData.BinarySearchIterative(entries, EVoiceID.None));
        Assert.Null(SO_LocalizeAudioData.BinarySearchIterative([], EVoiceID.L1M1));
        Assert.Null(new SO_LocalizeAudioData().Get(EVoiceID.L0M0));
    }

    /// <summary>
    /// The text before the first dash must equal the id's group and index joined by a dot: L1M3
    /// needs 1.3, so 13 and 3.1 fail. Later dashes do not matter, and None matches only an empty
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("1.3-brush_the_horse", EVoiceID.L1M3, true)]
    [InlineData("1.3", EVoiceID.L1M3, true)]
    [InlineData("1.3-a-b", EVoiceID.L1M3, true)]
    [InlineData("0.0-hello", EVoiceID.L0M0, true)]
    [InlineData("1.2-brush", EVoiceID.L1M3, false)]
    [InlineData("3.1-brush", EVoiceID.L1M3, false)]
    [InlineData("13-brush", EVoiceID.L1M3, false)]
    [InlineData("-anything", EVoiceID.None, true)]
    [InlineData("1.3-brush", EVoiceID.None, false)]
    public void A_clip_name_belongs_to_the_id_whose_group_and_index_it_starts_with(string clip, EVoiceID id, bool belongs)
    {
        Assert.Equal(belongs, SO_LocalizeAudioData.isKeyValue(clip, id));
    }
}
