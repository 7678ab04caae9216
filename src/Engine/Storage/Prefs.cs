namespace LittleStable.Engine;

/// <summary>
/// The running engine's key-value store as game code reads and writes it. Without a store every
/// read gives its default and writes are dropped, with one error in the log.
/// </summary>
public static class Prefs
{
    private static IKeyValueStore? Store
    {
        get
        {
            var runtime = Runtime.Current;
            var store = runtime?.Services.Store;
            if (store is null && runtime is not null && !runtime.State<MissingStoreNotice>().Logged)
            {
                runtime.State<MissingStoreNotice>().Logged = true;
                runtime.Logger.Error("No key-value store is open; saved values are not kept.");
            }
            return store;
        }
    }

    /// <summary>The int at the key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store?.GetInt(key, defaultValue) ?? defaultValue;

    /// <summary>The float at the key, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store?.GetFloat(key, defaultValue) ?? defaultValue;

    /// <summary>The string at the key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store?.GetString(key, defaultValue) ?? defaultValue;

    /// <summary>Stores an int; false when it could not be stored.</summary>
    public static bool SetInt(string key, int value) => Store?.SetInt(key, value) ?? false;

    /// <summary>Stores a float; false when it could not be stored.</summary>
    public static bool SetFloat(string key, float value) => Store?.SetFloat(key, value) ?? false;

    /// <summary>Stores a string; false when it could not be stored.</summary>
    public static bool SetString(string key, string value) => Store?.SetString(key, value) ?? false;

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key) => Store?.HasKey(key) ?? false;

    /// <summary>Removes the key; false when it could not be removed.</summary>
    public static bool DeleteKey(string key) => Store?.DeleteKey(key) ?? false;

    /// <summary>Removes every key; false when they could not be removed.</summary>
    public static bool DeleteAll() => Store?.DeleteAll() ?? false;

    /// <summary>
    /// Runs the writes as one durable group (one transaction): all kept or none. Without a store the
    /// writes run and are dropped, and the answer is false.
    /// </summary>
    public static bool WriteGroup(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        var store = Store;
        if (store is not null) return store.WriteGroup(writes);
        writes();
        return false;
    }

    /// <summary>Makes sure everything written is on disk.</summary>
    public static void Save() => Store?.Flush();

    private sealed class MissingStoreNotice
    {
        public bool Logged { get; set; }
    }
}
