namespace LittleStable.Engine;

/// <summary>
/// The persistent settings store: ints, floats and strings by key. Every write is durable when the
/// call returns. Reading a key that holds a value of another type answers the given default. A change
/// that could not be stored answers false (and is logged); the store never throws.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The int stored under the key, or the default when absent or of another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under the key, or the default when absent or of another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string stored under the key, or the default when absent or of another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int, replacing whatever the key held; false when it could not be stored.</summary>
    bool SetInt(string key, int value);

    /// <summary>Stores a float, replacing whatever the key held; false when it could not be stored.</summary>
    bool SetFloat(string key, float value);

    /// <summary>Stores a string, replacing whatever the key held; false when it could not be stored.</summary>
    bool SetString(string key, string value);

    /// <summary>Whether the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes one key; false when it could not be removed.</summary>
    bool DeleteKey(string key);

    /// <summary>Removes every key; false when they could not be removed.</summary>
    bool DeleteAll();

    /// <summary>
    /// Runs the writes as one group: all of them are stored, durably, when the call returns true,
    /// none of them when it returns false. A group inside a group joins the outer one.
    /// </summary>
    bool WriteGroup(Action writes);

    /// <summary>Pushes everything to the device (a checkpoint); writes are already durable.</summary>
    void Flush();
}
