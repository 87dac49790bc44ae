using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;

namespace Haulvex.Input;

/// <summary>
/// The player's controls file, controls.json in the data folder: one entry per action, each a list
/// of bindings as <see cref="BindingTable"/> reads them, for example
/// <c>"gas": ["W", "Up", "PadRightTrigger+"]</c>. Actions the file leaves out keep their defaults;
/// // comments and trailing commas are allowed. A missing file is created with the defaults; a file
/// that cannot be read or has a mistake is reported in one log line and left as it is, and the
/// defaults are used.
/// </summary>
public static class Bindings
{
    public const string FileName = "controls.json";

    // Key names are written as they are ("PadRightTrigger+", not "PadRightTrigger\u002B").
    private static readonly JsonSerializerOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static BindingTable Load(string dataFolder, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            WriteDefaults(path, log);
            return BindingTable.CreateDefault();
        }
        try
        {
            return Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"controls: {path}: {ex.Message}; using the default controls (the file is left as it is)");
            return BindingTable.CreateDefault();
        }
    }

    /// <summary>Reads a controls file over the defaults; throws <see cref="FormatException"/> saying what is wrong and where.</summary>
    public static BindingTable Parse(string json)
    {
        var table = BindingTable.CreateDefault();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"not valid JSON at line {ex.LineNumber + 1}: {FirstSentence(ex.Message)}");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("expected an object of actions, like { \"gas\": [\"W\", \"Up\"] }");
            foreach (var entry in root.EnumerateObject())
            {
                if (!BindingTable.ActionNames.Contains(entry.Name))
                    throw new FormatException($"unknown action \"{entry.Name}\" (actions: {string.Join(", ", BindingTable.ActionNames)})");
                if (entry.Value.ValueKind != JsonValueKind.Array || entry.Value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.String))
                    throw new FormatException($"action \"{entry.Name}\": expected a list of key names, like [\"W\", \"Up\"]");
                table.Set(entry.Name, entry.Value.EnumerateArray().Select(v => v.GetString()!).ToArray());
            }
        }
        return table;
    }

    /// <summary>The file's text for a table: one action per line, in the order of <see cref="BindingTable.ActionNames"/>.</summary>
    public static string ToJson(BindingTable table)
    {
        var text = new StringBuilder("{\n");
        var actions = BindingTable.ActionNames;
        for (int i = 0; i < actions.Count; i++)
        {
            var list = string.Join(", ", table.Get(actions[i]).Select(b => JsonSerializer.Serialize(b, WriteOptions)));
            text.Append("  ").Append(JsonSerializer.Serialize(actions[i], WriteOptions)).Append(": [").Append(list).Append(']')
                .Append(i + 1 < actions.Count ? ",\n" : "\n");
        }
        return text.Append("}\n").ToString();
    }

    private static void WriteDefaults(string path, ILog log)
    {
        // Through a temporary file, so a second copy of the game starting at the same moment never sees half a file.
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, ToJson(BindingTable.CreateDefault()), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: false);
            log.Info($"controls: wrote the default controls to {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path)) log.Warn($"controls: could not write {path}: {ex.Message}; using the default controls");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
