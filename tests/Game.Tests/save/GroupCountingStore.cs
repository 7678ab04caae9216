/*
 * Passes reads and writes to an in-memory store and counts what would be commits. WriteGroup
 * raises depth while its action runs, and Count adds a write only when depth is zero.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>A store in memory that counts durable writes: one per group, one per change made outside any group.</summary>
internal sealed class GroupCountingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore values = new();
    private int depth;

    /// <summary>Commits so far: groups plus single changes outside a group.</summary>
    public int DurableWrites { get; set; }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public bool SetInt(string key, int value) => Count(values.SetInt(key, value));

    public bool SetFloat(string key, float value) => Count(values.SetFloat(key, value));

    public bool SetString(string key, string value) => Count(values.SetString(key, value));

    public bool HasKey(string key) => values.HasKey(key);

    public bool DeleteKey(string key) => Count(values.DeleteKey(key));

    public bool DeleteAll() => Count(values.DeleteAll());

    public bool WriteGroup(Action writes)
    {
        // Only the outermost group counts, and it counts on entry, even if it is empty or throws.
        // Two SetInt calls inside nested groups give 1; outside they give 2.
        if (depth++ == 0) DurableWrites++;
        try
        {
            return values.WriteGroup(writes);
        }
        finally
        {
            // Runs on an exception too, otherwise later single changes would go uncounted.
            depth--;
        }
    }

    public void Flush()
    {
    }

    private bool Count(bool stored)
    {
        // The change has already been made when this runs, and it counts whatever the store
        // answered.
        if (depth == 0) DurableWrites++;
        return stored;
    }
}
