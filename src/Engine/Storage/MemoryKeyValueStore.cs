namespace LittleStable.Engine;

/// <summary>
/// A key-value store that lives only as long as the object: the same semantics as the SQLite store
/// (one value of one type per key, another type reads as the default), for tests and tools.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int stored ? stored : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value is float stored ? stored : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string stored ? stored : defaultValue;

    /// <inheritdoc />
    public bool SetInt(string key, int value) => Store(key, value);

    /// <inheritdoc />
    public bool SetFloat(string key, float value) => Store(key, value);

    /// <inheritdoc />
    public bool SetString(string key, string value) => Store(key, value);

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc />
    public bool DeleteKey(string key)
    {
        values.Remove(key);
        return true;
    }

    /// <inheritdoc />
    public bool DeleteAll()
    {
        values.Clear();
        return true;
    }

    /// <inheritdoc />
    public bool WriteGroup(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        var before = new Dictionary<string, object>(values, StringComparer.Ordinal);
        try
        {
            writes();
            return true;
        }
        catch
        {
            // As in a transaction, a group that does not finish leaves nothing behind.
            values.Clear();
            foreach (var (key, value) in before) values[key] = value;
            throw;
        }
    }

    /// <inheritdoc />
    public void Flush()
    {
        // Nothing is buffered: there is no device behind this store.
    }

    private bool Store(string key, object value)
    {
        values[key] = value;
        return true;
    }
}
