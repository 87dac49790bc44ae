/*
 * Cuts one script line into tokens in a single left-to-right scan and records which were quoted,
 * so InputScriptParser can tell the label "5" from the number 5. A blank or comment-only line
 * gives an empty list.
 */
using System.Text;

namespace Haulvex.Scripting;

/// <summary>Splits a script line into words; "double quoted" words keep their spaces; '#' outside quotes starts a comment.</summary>
internal static class ScriptTokenizer
{
    public readonly record struct Token(string Text, bool Quoted);

    public static List<Token> Split(string line, int lineNumber)
    {
        var tokens = new List<Token>();
        var word = new StringBuilder();
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"')
            {
                int close = line.IndexOf('"', i + 1);
                if (close < 0) throw new InputScriptFormatException(lineNumber, "a quoted label is missing its closing quote");
                // The quotes are dropped and there is no escape, so a label cannot contain one; ""
                // gives an empty quoted token.
                tokens.Add(new Token(line[(i + 1)..close], true));
                i = close + 1;
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                    throw new InputScriptFormatException(lineNumber, "a closing quote must be followed by a space");
                continue;
            }
            // The character at i is no stop character here, so the word gets at least one
            // character and the scan moves on.
            word.Clear();
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#' && line[i] != '"') word.Append(line[i++]);
            tokens.Add(new Token(word.ToString(), false));
        }
        return tokens;
    }
}
