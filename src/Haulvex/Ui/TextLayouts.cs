using System.Runtime.CompilerServices;
using Haulvex.Platform.UI;

namespace Haulvex.Ui;

/// <summary>
/// The layouts of the last texts each label showed: a label whose text goes back and forth between
/// a few values (a speed, a count) gets the same layout again instead of laying it out anew (and
/// the same picture in the art cache, which knows layouts by identity and revision). A new text
/// takes the slot of the oldest and is laid out again in its layout, so a label whose text never
/// repeats (the metres to a goal, a countdown) costs no garbage: its first text gets a layout of its
/// size (most labels never change), and its first change makes all its slots with room to spare.
/// A label's slots are emptied when its style, rectangle or face changes; they go with the label.
/// </summary>
internal sealed class TextLayouts
{
    /// <summary>Recent texts kept per label.</summary>
    private const int Slots = 8;

    /// <summary>Glyphs a slot has room for when made: a short label's texts fit without growing it.</summary>
    private const int SlotRoom = 16;

    private readonly ConditionalWeakTable<Text, Memo> memos = new();
    private readonly TextLayoutBuilder builder = new();

    private sealed class Memo
    {
        public Style Style;
        public readonly string?[] Contents = new string?[Slots];
        public readonly TextLayout?[] Layouts = new TextLayout?[Slots];
        /// <summary>The slot found last (checked first), and the slot the next new text takes.</summary>
        public int Last, Oldest;

        public int Find(string content)
        {
            if (string.Equals(Contents[Last], content, StringComparison.Ordinal)) return Last;
            for (int i = 0; i < Slots; i++)
                if (string.Equals(Contents[i], content, StringComparison.Ordinal)) return i;
            return -1;
        }

        public void Forget() => Array.Clear(Contents);
    }

    /// <summary>Everything but the content that the layout depends on.</summary>
    private readonly record struct Style(TextStyle Text, bool RichText, UiRect Rect, IGlyphMetrics Face);

    public TextLayout Get(Text text, IGlyphMetrics face, UiRect rect)
    {
        var style = new Style(TextStyle.Of(text), text.RichText, rect, face);
        if (!memos.TryGetValue(text, out var memo))
        {
            memo = new Memo { Style = style };
            memos.Add(text, memo);
        }
        else if (memo.Style != style)
        {
            memo.Forget();
            memo.Style = style;
        }
        string content = text.Content;
        int slot = memo.Find(content);
        if (slot < 0)
        {
            slot = memo.Oldest;
            memo.Oldest = (slot + 1) % Slots;
            if (memo.Layouts[slot] is null && slot > 0)
                for (int i = slot; i < Slots; i++) memo.Layouts[i] = TextLayout.WithRoom(SlotRoom);
            memo.Layouts[slot] = builder.Build(text, face, rect, memo.Layouts[slot]);
            memo.Contents[slot] = content;
        }
        memo.Last = slot;
        return memo.Layouts[slot]!;
    }
}
