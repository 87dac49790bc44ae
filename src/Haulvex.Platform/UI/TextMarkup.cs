/*
 * Parse scans the text once, gathering literal characters in Pending and offering whatever stands
 * between a '<' and the next '>' to TryTag. An accepted tag pushes or pops a style on the size or
 * colour stack; the two are separate, so their closing tags may come in either order. Flush styles
 * the pending text from the stack tops, so it must run before a stack changes, and once more at
 * the end for the remaining text.
 */
using System.Globalization;
using System.Text;

using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// Splits text with the rich-text tags <c>&lt;size=N&gt;…&lt;/size&gt;</c> and
/// <c>&lt;color=NAME|#RRGGBB[AA]&gt;…&lt;/color&gt;</c> (nested freely) into styled runs.
/// A tag opened and never closed styles the rest of the text. Anything else in angle brackets —
/// an unknown tag, a bad value, a closing tag with nothing open — stays as literal text.
/// Neighbouring pieces in the same style merge into one run.
/// </summary>
public static class TextMarkup
{
    public static TextRun[] Parse(string? text, bool richText = true)
    {
        if (string.IsNullOrEmpty(text)) return [];
        if (!richText || text.IndexOf('<') < 0) return [new TextRun(text)];

        var state = new ParseState();
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                // The nearest '>' ends the candidate. In "a < b <size=20>" the first '<' offers "b
                // <size=20", which is refused; that '<' alone becomes literal and the scan still
                // reaches the real tag.
                int close = text.IndexOf('>', i + 1);
                if (close > i && state.TryTag(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            state.Pending.Append(ch);
            i++;
        }
        state.Flush();
        return state.Runs.ToArray();
    }

    private sealed class ParseState
    {
        public readonly List<TextRun> Runs = new();
        public readonly StringBuilder Pending = new();
        private readonly List<float> sizes = new();
        private readonly List<Color> colors = new();

        public bool TryTag(ReadOnlySpan<char> tag)
        {
            tag = tag.Trim();
            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Pop(sizes);
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Pop(colors);
            if (TryValue(tag, "size", out var sizeText))
            {
                // Refusing before Flush leaves the stacks and pending text untouched, so the
                // caller can keep the tag as literal text. The invariant culture reads "1.5" alike
                // under every locale.
                if (!float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0f) return false;
                Flush();
                sizes.Add(size);
                return true;
            }
            if (TryValue(tag, "color", out var colorText) || TryValue(tag, "colour", out colorText))
            {
                if (!ColorNames.TryParse(colorText, out var color)) return false;
                Flush();
                colors.Add(color);
                return true;
            }
            return false;
        }

        private bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0) return false;
            Flush();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }

        private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
        {
            value = default;
            // At least one character must follow the name and '=': "size=" has length 5 and fails,
            // "size=8" passes.
            if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
            var rest = tag[name.Length..].TrimStart();
            if (rest.Length == 0 || rest[0] != '=') return false;
            value = rest[1..].Trim();
            // One matching pair of quotes is removed, so "24" in quotes yields 24, while an empty
            // pair leaves nothing and is refused below.
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
            return value.Length > 0;
        }

        public void Flush()
        {
            if (Pending.Length == 0) return;
            float? size = sizes.Count > 0 ? sizes[^1] : null;
            Color? color = colors.Count > 0 ? colors[^1] : null;
            string piece = Pending.ToString();
            Pending.Clear();
            // In "a<size=20></size>b" no text falls inside the tags, so b has the same style as a
            // and the result is one run, "ab".
            if (Runs.Count > 0 && Runs[^1].Size == size && Runs[^1].Color == color)
                Runs[^1] = Runs[^1] with { Text = Runs[^1].Text + piece };
            else
                Runs.Add(new TextRun(piece, size, color));
        }
    }
}
