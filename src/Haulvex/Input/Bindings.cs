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

    /// <summary>
    /// Writes <paramref name="table"/> as the controls file, replacing the old one in one step (through
    /// a temporary file), so a crash mid-write leaves the old file whole; false and a log line when it fails.
    /// </summary>
    public static bool Save(string dataFolder, BindingTable table, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!WriteAtomically(path, ToJson(table), replace: true, log)) return false;
        log.Info($"controls: saved {path}");
        return true;
    }

    private static void WriteDefaults(string path, ILog log)
    {
        // Not replacing, so a second copy of the game starting at the same moment keeps the first one's file.
        if (WriteAtomically(path, ToJson(BindingTable.CreateDefault()), replace: false, log))
            log.Info($"controls: wrote the default controls to {path}");
    }

    private static bool WriteAtomically(string path, string text, bool replace, ILog log)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: replace);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (replace || !File.Exists(path)) log.Warn($"controls: could not write {path}: {ex.Message}; using the controls in force until the game closes");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
