using System.Text.Json;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Storage;

/// <summary>
/// The settings file's format: one JSON object, integers as numbers and texts as strings, keys in
/// ordinal order so that two saves of the same values are the same bytes.
/// </summary>
internal static class SettingsJson
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Reads a settings file. Returns null (with the reason) when the file is not a JSON object;
    /// a single value of the wrong kind is dropped with a log line and the rest is kept.
    /// </summary>
    public static Dictionary<string, MemorySettingsStore.Value>? Parse(ReadOnlyMemory<byte> bytes, string source, ILog log, out string? error)
    {
        var span = bytes.Span;
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) bytes = bytes[3..];
        try
        {
            using var doc = JsonDocument.Parse(bytes, ReadOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"holds a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return null;
            }
            var values = new Dictionary<string, MemorySettingsStore.Value>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.Number when p.Value.TryGetInt32(out var i):
                        values[p.Name] = new MemorySettingsStore.Value(i, null);
                        break;
                    case JsonValueKind.String:
                        values[p.Name] = new MemorySettingsStore.Value(null, p.Value.GetString());
                        break;
                    default:
                        log.Warn($"settings: {source}: \"{p.Name}\" holds {Shorten(p.Value.GetRawText())}, neither a 32-bit integer nor a text; dropped");
                        break;
                }
            }
            error = null;
            return values;
        }
        catch (JsonException ex)
        {
            error = $"is not valid JSON ({ex.Message})";
            return null;
        }
    }

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";

    public static byte[] Serialize(IReadOnlyDictionary<string, MemorySettingsStore.Value> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var v = values[key];
                if (v.Int is int i) w.WriteNumber(key, i);
                else w.WriteString(key, v.Text ?? "");
            }
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
