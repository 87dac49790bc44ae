using System.Text.Json;
using System.Text.Json.Nodes;

namespace Haulvex.Replays;

/// <summary>JSON text as one line, so a replay file keeps one fact per line.</summary>
internal static class JsonLine
{
    /// <summary>The same JSON on one line; text that is not JSON becomes "{}" (an unreadable settings file starts empty anyway).</summary>
    public static string Of(string json)
    {
        try { return JsonNode.Parse(json)?.ToJsonString() ?? "{}"; }
        catch (JsonException) { return "{}"; }
    }
}
