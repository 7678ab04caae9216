using System.Globalization;
using System.Text;
using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The local analytics client: every event is kept for the run and appended as one JSON line, with
/// the environment it was started in, to <see cref="FileName"/> in the player's data directory. At
/// <see cref="MaxFileBytes"/> the file is moved to <see cref="RotatedFileName"/> (replacing the older
/// one) and a new file begins. Nothing is sent anywhere. A file that cannot be written costs one log
/// line; the events stay in the run's record and the game plays on.
/// </summary>
public sealed class AnalyticsEventLog
{
    /// <summary>The events file in the data directory.</summary>
    public const string FileName = "analytics-events.jsonl";

    /// <summary>The previous events file, kept after a rotation.</summary>
    public const string RotatedFileName = "analytics-events.1.jsonl";

    private readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> events = new();
    private bool writeFailureLogged;

    /// <summary>The client of the current runtime, or none outside a runtime.</summary>
    public static AnalyticsEventLog? Current => Runtime.Current?.State<AnalyticsEventLog>();

    /// <summary>The client of a runtime.</summary>
    public static AnalyticsEventLog Of(Runtime runtime) => runtime.State<AnalyticsEventLog>();

    /// <summary>The folder the events file is written in; none keeps events only for the run.</summary>
    public string? Directory { get; set; }

    /// <summary>The size at which the events file is rotated.</summary>
    public long MaxFileBytes { get; set; } = 512 * 1024;

    /// <summary>The events recorded this run, oldest first.</summary>
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object> Parameters)> Events => events;

    /// <summary>Whether the client has been started.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The environment name the client was started with.</summary>
    public string Environment { get; private set; } = "";

    /// <summary>The full path of the events file, or none without a directory.</summary>
    public string? FilePath => Directory is null ? null : Path.Combine(Directory, FileName);

    /// <summary>Starts the client (once) in the named environment.</summary>
    public void Open(string environment)
    {
        if (IsOpen) return;
        IsOpen = true;
        Environment = environment;
        Log.Info(FilePath is null
            ? $"Analytics ({environment}): events are kept for this run only."
            : $"Analytics ({environment}): events are written to {FilePath}; nothing is sent anywhere.");
    }

    /// <summary>The consents the client needs before it may record: none, since nothing leaves the machine.</summary>
    public IReadOnlyList<string> RequiredConsents() => [];

    /// <summary>Keeps one custom event and appends it to the file. Parameters other than int, bool and text are left out (logged).</summary>
    public void Record(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var kept = new Dictionary<string, object>();
        var dropped = new List<string>();
        if (parameters is not null)
        {
            foreach (var (key, value) in parameters)
            {
                if (value is int or bool or string) kept[key] = value;
                else dropped.Add($"{key} ({value?.GetType().Name ?? "null"})");
            }
        }
        if (dropped.Count > 0) Log.Warning($"Analytics: {name} leaves out parameters of a type it cannot carry: {string.Join(", ", dropped)}.");
        events.Add((name, kept));
        Append(writer =>
        {
            writer.WriteString("type", "event");
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in kept)
            {
                switch (value)
                {
                    case int number: writer.WriteNumber(key, number); break;
                    case bool flag: writer.WriteBoolean(key, flag); break;
                    default: writer.WriteString(key, (string)value); break;
                }
            }
            writer.WriteEndObject();
        });
        Log.Info($"Analytics event {name}{string.Concat(kept.Select(p => $" {p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}"))}");
    }

    /// <summary>Appends one transaction to the file.</summary>
    public void RecordTransaction(VDProduct received, VDProduct spent, VDTrasanction transaction)
    {
        Append(writer =>
        {
            writer.WriteString("type", "transaction");
            writer.WriteString("id", transaction.ID);
            writer.WriteString("name", transaction.name);
            writer.WriteString("transactionType", transaction.type.ToString());
            writer.WriteString("store", transaction.store.ToString());
            writer.WriteString("receipt", transaction.receipt);
            WriteProduct(writer, "received", received);
            WriteProduct(writer, "spent", spent);
        });
    }

    private void Append(Action<Utf8JsonWriter> body)
    {
        var path = FilePath;
        if (path is null) return;
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", LocalClock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
            writer.WriteString("environment", Environment);
            body(writer);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            System.IO.Directory.CreateDirectory(Directory!);
            var file = new FileInfo(path);
            if (file.Exists && file.Length > 0 && file.Length + buffer.Length > MaxFileBytes)
                File.Move(path, Path.Combine(Directory!, RotatedFileName), overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            Log.Warning($"Analytics: the events file {path} cannot be written ({e.Message}); events are kept for this run only.");
        }
    }

    private static void WriteProduct(Utf8JsonWriter writer, string name, VDProduct product)
    {
        writer.WriteStartObject(name);
        writer.WriteString("realCurrencyType", product.realCurrency.realCurrencyType);
        writer.WriteNumber("realCurrencyAmount", product.realCurrency.realCurrencyAmount);
        writer.WriteStartArray("virtualCurrencies");
        foreach (var currency in product.virtualCurrencies ?? [])
        {
            writer.WriteStartObject();
            writer.WriteString("name", currency.virtualCurrencyName);
            writer.WriteString("type", currency.virtualCurrencyType.ToString());
            writer.WriteNumber("amount", currency.VDVirtualCurrencyAmount);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteStartArray("items");
        foreach (var item in product.items ?? [])
        {
            writer.WriteStartObject();
            writer.WriteString("name", item.itemName);
            writer.WriteString("type", item.itemType);
            writer.WriteNumber("amount", item.itemAmount);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
