using System.Text;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One horse's needs and name, owned by its shelter for one farm visit. Every change of a need goes
/// through <see cref="SetValue"/>, which starts from the saved value and saves the result at once.
/// </summary>
public sealed class TamagotchiData
{
    /// <summary>The longest name the farm keeps; longer names are cut.</summary>
    public const int MaxNameLength = 16;

    /// <summary>The needs in the order they are loaded and saved.</summary>
    public static readonly IReadOnlyList<E_TamagotchiValuesID> SaveOrder =
    [
        E_TamagotchiValuesID.cleanliness, E_TamagotchiValuesID.happiness, E_TamagotchiValuesID.love,
        E_TamagotchiValuesID.rest, E_TamagotchiValuesID.satiety,
    ];

    /// <summary>The horse's name.</summary>
    public string horseName;

    /// <summary>The owning shelter's index, the key of everything saved for this horse.</summary>
    public int worldIndex;

    /// <summary>The current value of each need, within [0, 1].</summary>
    public readonly Dictionary<E_TamagotchiValuesID, float> tamagotchValues = new();

    /// <summary>Stores the default name and the owner's index; the needs start empty.</summary>
    public TamagotchiData(string horseName, int worldIndex)
    {
        this.horseName = horseName;
        this.worldIndex = worldIndex;
    }

    /// <summary>The horse's name; writing it cleans and saves it.</summary>
    public string HorseName
    {
        get => horseName;
        set
        {
            var clean = CleanName(value);
            if (clean.Length == 0) return;
            horseName = clean;
            SaveGameManager.Instance?.SetTamagotchiHorseName(worldIndex, horseName);
        }
    }

    /// <summary>The owning shelter's index.</summary>
    public int WorldIndex { get => worldIndex; set => worldIndex = value; }

    /// <summary>Reads every need and the name from the saved values; writes nothing.</summary>
    public void LoadDataFromPlayerPrefs()
    {
        foreach (var need in SaveOrder) tamagotchValues[need] = ReadSaved(need);
        LoadHorseNamePlayerPrefs();
    }

    /// <summary>Saves every need from the map (0 for a need missing from it).</summary>
    public void SaveDataToPlayerPrefs()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        foreach (var need in SaveOrder) save.SetTamagotchiValue(worldIndex, need, tamagotchValues.GetValueOrDefault(need));
    }

    /// <summary>Takes the saved name when one is stored; otherwise keeps the current one.</summary>
    public void LoadHorseNamePlayerPrefs()
    {
        var saved = SaveGameManager.Instance?.GetTamagotchiHorseName(worldIndex) ?? "";
        if (saved.Length == 0) return;
        var clean = CleanName(saved);
        if (clean != saved) Log.Warning($"The saved name of horse {worldIndex} is not a name a child can type; it is shown cleaned.");
        if (clean.Length > 0) horseName = clean;
    }

    /// <summary>
    /// The only way a need changes: the saved value plus <paramref name="delta"/>, clamped to
    /// [0, 1], kept in the map and saved at once.
    /// </summary>
    public void SetValue(E_TamagotchiValuesID valueID, float delta, out float result)
    {
        float value = ReadSaved(valueID);
        if (float.IsFinite(delta)) value += delta;
        else Log.Warning($"A change of {delta} to the {valueID} of horse {worldIndex} is not a number and is ignored.");
        result = Math.Clamp(value, 0f, 1f);
        tamagotchValues[valueID] = result;
        SaveGameManager.Instance?.SetTamagotchiValue(worldIndex, valueID, result);
    }

    /// <summary>
    /// A name as the farm shows it: printable Latin-1 letters and signs only, no line breaks or
    /// control characters, outer spaces trimmed, at most <see cref="MaxNameLength"/> characters.
    /// </summary>
    public static string CleanName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var text = new StringBuilder(Math.Min(name.Length, MaxNameLength));
        foreach (char c in name)
        {
            bool printable = c is >= ' ' and <= '~' or >= '\u00a0' and <= '\u00ff';
            if (printable) text.Append(c);
        }
        var clean = text.ToString().Trim();
        return clean.Length > MaxNameLength ? clean[..MaxNameLength].TrimEnd() : clean;
    }

    private float ReadSaved(E_TamagotchiValuesID need)
    {
        float value = SaveGameManager.Instance?.GetTamagotchiValue(worldIndex, need) ?? 0.5f;
        if (float.IsNaN(value))
        {
            Log.Warning($"The saved {need} of horse {worldIndex} is not a number; it starts again at half.");
            return 0.5f;
        }
        if (value is < 0f or > 1f)
        {
            Log.Warning($"The saved {need} of horse {worldIndex} is {value}, outside 0 to 1; it is clamped.");
            return Math.Clamp(value, 0f, 1f);
        }
        return value;
    }
}
