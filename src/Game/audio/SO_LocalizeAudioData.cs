using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The voice lines of one language: one <see cref="VoiceInfo"/> per <see cref="EVoiceID"/>, kept in
/// ascending order of key so a line is found by binary search.
/// </summary>
public sealed class SO_LocalizeAudioData : DataAsset
{
    /// <summary>The language the lines are spoken in.</summary>
    public ELanguage language;

    /// <summary>The entries, in ascending order of key.</summary>
    public VoiceInfo[] audioInfoDict = [];

    /// <summary>The language for which <see cref="audioInfoDict"/> was last rebuilt by <see cref="FillArray"/>.</summary>
    public ELanguage lastLanguage;

    /// <summary>The clip of a line, or none when the asset has no clip for it.</summary>
    public AudioClip? Get(EVoiceID key) => BinarySearchIterative(audioInfoDict, key);

    /// <summary>Iterative binary search of a key-sorted array: the entry's clip, or none when the key is absent.</summary>
    public static AudioClip? BinarySearchIterative(VoiceInfo[]? inputArray, EVoiceID key)
    {
        if (inputArray is null) return null;
        int low = 0;
        int high = inputArray.Length - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            var entry = inputArray[middle];
            if (entry.key == key) return entry.audioClip;
            if (key < entry.key) high = middle - 1;
            else low = middle + 1;
        }
        return null;
    }

    /// <summary>
    /// When the language changed since the last build, or there are no entries yet, rebuilds the
    /// entries: one per ID in the enumeration's order (0 … 61, then <see cref="EVoiceID.None"/>), with no clips.
    /// </summary>
    public void FillArray()
    {
        if (language == lastLanguage && audioInfoDict is { Length: > 0 }) return;
        lastLanguage = language;
        audioInfoDict = Enum.GetValues<EVoiceID>().Select(id => new VoiceInfo { key = id }).ToArray();
    }

    /// <summary>
    /// Whether a clip name belongs to a line: the ID's name split at the letters L and M gives
    /// "group.index" (L1M3 gives "1.3"; a name with fewer than two parts gives ""), which must equal
    /// the clip name's part before its first "-".
    /// </summary>
    public static bool isKeyValue(string key, EVoiceID audioId)
    {
        var parts = audioId.ToString().Split(['L', 'M'], StringSplitOptions.RemoveEmptyEntries);
        string groupIndex = parts.Length >= 2 ? $"{parts[0]}.{parts[1]}" : "";
        int dash = key.IndexOf('-', StringComparison.Ordinal);
        return (dash >= 0 ? key[..dash] : key) == groupIndex;
    }

    /// <summary>Sorts <paramref name="array"/> from <paramref name="low"/> to <paramref name="high"/> (inclusive) in place by ascending key.</summary>
    public static void QuickSort(VoiceInfo[] array, int low, int high)
    {
        // Recursing only into the left part and looping over the right keeps the stack shallow on one side.
        while (low < high)
        {
            int pivot = Partition(array, low, high);
            QuickSort(array, low, pivot - 1);
            low = pivot + 1;
        }
    }

    /// <summary>
    /// Partitions around the last entry of the range: entries whose key is not greater than the
    /// pivot's end up before it. Returns the pivot's final index.
    /// </summary>
    public static int Partition(VoiceInfo[] array, int low, int high)
    {
        var pivot = array[high].key;
        int boundary = low - 1;
        for (int i = low; i < high; i++)
        {
            if (array[i].key <= pivot)
            {
                boundary++;
                (array[boundary], array[i]) = (array[i], array[boundary]);
            }
        }
        (array[boundary + 1], array[high]) = (array[high], array[boundary + 1]);
        return boundary + 1;
    }
}
