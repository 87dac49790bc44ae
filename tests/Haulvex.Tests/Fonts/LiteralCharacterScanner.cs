using System.Globalization;
using System.Text;

namespace Haulvex.Tests.Fonts;

/// <summary>A codepoint written inside a C# string or character literal, with its 1-based line.</summary>
internal readonly record struct LiteralCharacter(int Codepoint, int Line);

/// <summary>
/// Lists the non-ASCII characters that C# source text puts inside string and character literals
/// (regular, verbatim, interpolated, raw), with escapes decoded. Comments and code are skipped,
/// so a "×" in a doc comment does not count but "\u00D7" in a string does.
/// </summary>
internal sealed class LiteralCharacterScanner
{
    private readonly string text;
    private readonly List<LiteralCharacter> found = new();
    private int pos;
    private int line = 1;

    private LiteralCharacterScanner(string text) => this.text = text;

    public static List<LiteralCharacter> Scan(string source)
    {
        var scanner = new LiteralCharacterScanner(source);
        scanner.Code(inHole: false);
        return scanner.found;
    }

    private char Peek(int ahead = 0) => pos + ahead < text.Length ? text[pos + ahead] : '\0';

    private char Next()
    {
        char c = text[pos++];
        if (c == '\n') line++;
        return c;
    }

    private void Emit(int codepoint)
    {
        if (codepoint > 0x7E) found.Add(new LiteralCharacter(codepoint, line));
    }

    /// <summary>Emits the character at the cursor as literal content (a surrogate pair as one codepoint).</summary>
    private void EmitNext()
    {
        char c = Next();
        if (char.IsHighSurrogate(c) && char.IsLowSurrogate(Peek())) Emit(char.ConvertToUtf32(c, Next()));
        else Emit(c);
    }

    /// <summary>Code until the end of the text or, inside an interpolation hole, its closing brace.</summary>
    private void Code(bool inHole)
    {
        int depth = 0;
        while (pos < text.Length)
        {
            char c = Peek();
            if (c == '/' && Peek(1) == '/')
                while (pos < text.Length && Peek() != '\n') Next();
            else if (c == '/' && Peek(1) == '*')
            {
                pos += 2;
                while (pos < text.Length && !(Peek() == '*' && Peek(1) == '/')) Next();
                pos = Math.Min(pos + 2, text.Length);
            }
            else if (c == '\'') CharLiteral();
            else if (c == '"' || (c is '@' or '$' && StringStartsAt(pos))) StringLiteral();
            else if (inHole && c == '{') { depth++; Next(); }
            else if (inHole && c == '}')
            {
                if (depth == 0) return;
                depth--;
                Next();
            }
            else Next();
        }
    }

    private bool StringStartsAt(int i)
    {
        while (i < text.Length && text[i] is '@' or '$') i++;
        return i < text.Length && text[i] == '"';
    }

    private void CharLiteral()
    {
        Next();
        while (pos < text.Length && Peek() != '\'' && Peek() != '\n')
        {
            if (Peek() == '\\') Escape(); else EmitNext();
        }
        if (Peek() == '\'') Next();
    }

    private void StringLiteral()
    {
        int dollars = 0;
        bool verbatim = false;
        while (Peek() is '@' or '$')
        {
            if (Next() == '$') dollars++; else verbatim = true;
        }
        int quotes = 0;
        while (Peek() == '"') { Next(); quotes++; }
        if (quotes == 2) return; // ""
        if (quotes >= 3) { RawString(quotes); return; }
        while (pos < text.Length)
        {
            char c = Peek();
            if (c == '"')
            {
                Next();
                if (verbatim && Peek() == '"') { Next(); continue; }
                return;
            }
            if (!verbatim && c == '\n') return; // unterminated: leave it to the compiler
            if (!verbatim && c == '\\') { Escape(); continue; }
            if (dollars > 0 && c == '{')
            {
                Next();
                if (Peek() == '{') { Next(); continue; }
                Code(inHole: true);
                if (Peek() == '}') Next();
                continue;
            }
            if (dollars > 0 && c == '}' && Peek(1) == '}') { pos += 2; continue; }
            EmitNext();
        }
    }

    /// <summary>A raw string: everything up to the same run of quotes is content (holes included).</summary>
    private void RawString(int quotes)
    {
        var closing = new string('"', quotes);
        while (pos < text.Length)
        {
            if (string.CompareOrdinal(text, pos, closing, 0, quotes) == 0)
            {
                pos += quotes;
                return;
            }
            EmitNext();
        }
    }

    private void Escape()
    {
        Next(); // backslash
        char kind = pos < text.Length ? Next() : '\0';
        int digits = kind switch { 'u' => 4, 'U' => 8, 'x' => 4, _ => 0 };
        if (digits == 0)
        {
            Emit(kind);
            return;
        }
        var hex = new StringBuilder();
        while (hex.Length < digits && Uri.IsHexDigit(Peek())) hex.Append(Next());
        if (hex.Length > 0) Emit(int.Parse(hex.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
    }
}
