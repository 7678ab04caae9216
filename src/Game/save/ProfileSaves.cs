using System.Globalization;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The children's profiles: up to <see cref="MaxProfiles"/>, each known by an animal picture and
/// with a save file of its own in the data folder. The first profile keeps "save.db", so a save
/// made before profiles existed stays the first child's. Which profiles exist is kept in
/// <see cref="RosterFile"/>; a removed profile's save is renamed aside, never deleted. The parent's
/// own settings follow from one save to the next on a switch.
/// </summary>
public sealed class ProfileSaves
{
    /// <summary>Profiles at most.</summary>
    public const int MaxProfiles = 4;

    /// <summary>The roster file in the data folder.</summary>
    public const string RosterFile = "profiles.json";

    /// <summary>The animal of each profile slot (its picture under art/profiles).</summary>
    public static readonly string[] Animals = ["cat", "bunny", "bear", "duck"];

    private Func<string, IKeyValueStore>? openStore;
    private IKeyValueStore? firstStore;

    /// <summary>The profiles of a runtime.</summary>
    public static ProfileSaves Of(Runtime runtime) => runtime.State<ProfileSaves>();

    /// <summary>The data folder, or none while profiles are not set up (one profile then).</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>The slots in use, in order; the first profile always.</summary>
    public List<int> Slots { get; } = [0];

    /// <summary>The slot whose save is open.</summary>
    public int Current { get; private set; }

    /// <summary>The picture of a slot's animal.</summary>
    public static string PicturePath(int slot) => $"art/profiles/{Animals[slot]}.svg";

    /// <summary>The save file of a slot: "save.db" for the first, "save-N.db" (N from 2) for the others.</summary>
    public static string FileName(int slot) => slot == 0 ? "save.db" : $"save-{(slot + 1).ToString(CultureInfo.InvariantCulture)}.db";

    /// <summary>Sets up profiles in a data folder whose first save is open as <paramref name="first"/>; reads the roster there.</summary>
    public void Configure(string dataDirectory, IKeyValueStore first, Func<string, IKeyValueStore> open)
    {
        DataDirectory = dataDirectory;
        firstStore = first;
        openStore = open;
        Current = 0;
        Slots.Clear();
        Slots.Add(0);
        string path = Path.Combine(dataDirectory, RosterFile);
        if (!File.Exists(path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (!document.RootElement.TryGetProperty("profiles", out var list) || list.ValueKind != JsonValueKind.Array) return;
            foreach (var item in list.EnumerateArray())
            {
                if (item.TryGetInt32(out int slot) && slot > 0 && slot < MaxProfiles && !Slots.Contains(slot)) Slots.Add(slot);
            }
            Slots.Sort();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The profiles file {path} could not be read ({e.Message}); only the first profile shows.");
        }
    }

    /// <summary>Adds the first free slot; its number, or none when all are taken or profiles are not set up.</summary>
    public int? Add()
    {
        if (DataDirectory is null) return null;
        for (int slot = 1; slot < MaxProfiles; slot++)
        {
            if (Slots.Contains(slot)) continue;
            Slots.Add(slot);
            Slots.Sort();
            SaveRoster();
            return slot;
        }
        return null;
    }

    /// <summary>
    /// Removes a profile (never the first): its save is renamed to "save-N.removed-STAMP.db" so
    /// nothing is lost. Removing the open profile first switches to the first one.
    /// </summary>
    public bool Remove(Runtime runtime, int slot)
    {
        if (DataDirectory is null || slot == 0 || !Slots.Contains(slot)) return false;
        if (Current == slot && !Switch(runtime, 0)) return false;
        string save = Path.Combine(DataDirectory, FileName(slot));
        try
        {
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                if (!File.Exists(save + suffix)) continue;
                string stamp = LocalClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                File.Move(save + suffix, Path.Combine(DataDirectory, $"{Path.GetFileNameWithoutExtension(save)}.removed-{stamp}.db{suffix}"));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The profile's save {save} could not be set aside ({e.Message}); the profile stays.");
            return false;
        }
        Slots.Remove(slot);
        SaveRoster();
        return true;
    }

    /// <summary>Opens a slot's save as the game's store (the parent's settings carried over); false (logged) when it cannot.</summary>
    public bool Switch(Runtime runtime, int slot)
    {
        if (slot == Current) return true;
        if (DataDirectory is null || openStore is null || firstStore is null || !Slots.Contains(slot)) return false;
        var old = runtime.Services.Store;
        var next = slot == 0 ? firstStore : openStore(Path.Combine(DataDirectory, FileName(slot)));
        if (old is not null)
        {
            ParentSettings.Copy(old, next);
            old.Flush();
        }
        runtime.Services.Store = next;
        // The first save stays with the host, which closes it at exit; the others close here.
        if (Current != 0) (old as IDisposable)?.Dispose();
        Current = slot;
        var save = SaveGameManager.Instance;
        save?.LoadAudioEnabled();
        save?.LoadListLevelPlayed();
        Log.Info($"Profile {Animals[slot]} picked; its save is {FileName(slot)}.");
        return true;
    }

    private void SaveRoster()
    {
        if (DataDirectory is null) return;
        string path = Path.Combine(DataDirectory, RosterFile);
        try
        {
            File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(new Dictionary<string, int[]> { ["profiles"] = Slots.ToArray() }));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The profiles file {path} could not be written: {e.Message}");
        }
    }
}
