using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Storage;

/// <summary>A settings store without a disk: tests, and the base of the file-backed store.</summary>
public class MemorySettingsStore : ISettingsStore
{
    private readonly ILog log;
    private readonly HashSet<string> reportedWrongType = new();

    public MemorySettingsStore(ILog log) => this.log = log;

    protected Dictionary<string, Value> Values { get; } = new();

    protected ILog Log => log;

    /// <summary>True when a write changed something since the last flush.</summary>
    public bool IsDirty { get; protected set; }

    public int GetInt(string key)
    {
        if (!Values.TryGetValue(key, out var v)) return 0;
        if (v.Int is int i) return i;
        ReportWrongType(key, v, "a number");
        return 0;
    }

    public string GetString(string key)
    {
        if (!Values.TryGetValue(key, out var v)) return "";
        if (v.Text is string text) return text;
        ReportWrongType(key, v, "a text");
        return "";
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var v) && v.Int == value) return;
        Values[key] = new Value(value, null);
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        if (Values.TryGetValue(key, out var v) && v.Text == value) return;
        Values[key] = new Value(null, value);
        IsDirty = true;
    }

    public int GetIntInRange(string key, int min, int max)
    {
        if (!Values.TryGetValue(key, out var v)) return 0;
        if (v.Int is int i && i >= min && i <= max) return i;
        log.Warn($"settings: \"{key}\" holds {Describe(v)}, outside {min}..{max}; read as missing");
        return 0;
    }

    public virtual void Flush() => IsDirty = false;

    // Once per key: a damaged value read every frame must not flood the log.
    private void ReportWrongType(string key, Value v, string wanted)
    {
        if (reportedWrongType.Add(key))
            log.Warn($"settings: \"{key}\" holds {Describe(v)} where {wanted} belongs; read as missing");
    }

    private static string Describe(Value v) => v.Int is int n ? n.ToString() : "\"" + v.Text + "\"";

    /// <summary>A stored value: an integer or a text.</summary>
    protected internal readonly record struct Value(int? Int, string? Text);
}
