using System.Xml.Linq;
using System.Xml;

namespace Haulvex.Game.Texts;

/// <summary>
/// One language's texts by key, read from a .resx table (the XML that translators' tools open):
/// every <c>&lt;data name="key"&gt;&lt;value&gt;text&lt;/value&gt;&lt;/data&gt;</c> is one text. Keys are
/// unique; a table that names one twice, or a data element without a name or value, is refused.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> texts;

    private TextTable(string language, Dictionary<string, string> texts)
    {
        Language = language;
        this.texts = texts;
    }

    /// <summary>The language code the table's file is named by ("en", "zh").</summary>
    public string Language { get; }

    public IReadOnlyCollection<string> Keys => texts.Keys;

    public bool TryGet(string key, out string text) => texts.TryGetValue(key, out text!);

    /// <summary>Reads a table; <paramref name="source"/> names it in error messages.</summary>
    public static TextTable Parse(string language, Stream xml, string source)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(xml, LoadOptions.PreserveWhitespace | LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"{source}: not a readable text table: {e.Message}", e);
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var data in document.Root?.Elements("data") ?? [])
        {
            int line = ((IXmlLineInfo)data).LineNumber;
            string? key = data.Attribute("name")?.Value;
            string? value = data.Element("value")?.Value;
            if (string.IsNullOrEmpty(key) || value is null)
                throw new InvalidDataException($"{source} line {line}: a text needs a name and a value");
            // Tables are written with \n line ends; a table saved on Windows must read the same.
            if (!texts.TryAdd(key, value.Replace("\r\n", "\n")))
                throw new InvalidDataException($"{source} line {line}: \"{key}\" is there twice");
        }
        return new TextTable(language, texts);
    }
}
