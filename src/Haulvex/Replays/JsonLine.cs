using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Haulvex.Replays;

/// <summary>JSON text as one line, so a replay file keeps one fact per line.</summary>
internal static class JsonLine
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The same JSON on one line; text that is not JSON becomes "{}" (an unreadable settings file starts empty anyway).</summary>
    public static string Of(string json)
    {
        try { return JsonNode.Parse(json)?.ToJsonString(Compact) ?? "{}"; }
        catch (JsonException) { return "{}"; }
    }
}
