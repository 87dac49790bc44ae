using System.Runtime.InteropServices;
using Haulvex.Platform.UI;

namespace Haulvex.Ui;

/// <summary>
/// Which elements draw from the art atlas. An element whose key is the same as on the frame before
/// is steady: its picture is drawn once into the atlas and then copied from there every frame, one
/// textured quad instead of its shapes and glyphs. Elements whose key keeps changing (a dragged
/// knob, a draining bar, a fading label) are drawn in place. Equal keys share one picture.
/// Slots are values in their table, entries come from a stock made at load, and the entries of an
/// emptied atlas go back to it, so a label whose text keeps changing costs no garbage.
/// </summary>
internal sealed class UiArtCache
{
    /// <summary>Elements not drawn for this many frames are forgotten.</summary>
    private const int ForgetAfterFrames = 240;

    /// <summary>
    /// Elements and pictures the tables and the spare entries are made for at load: a level's
    /// screen holds a few hundred, so the pictures made while it plays cost no garbage.
    /// </summary>
    private const int Prepared = 512;

    private readonly Dictionary<Graphic, Slot> slots = new(Prepared, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ArtKey, ArtEntry> entries = new(Prepared);

    private readonly Stack<ArtEntry> spare = new(Prepared);

    public UiArtCache()
    {
        for (int i = 0; i < Prepared; i++) spare.Push(new ArtEntry());
    }

    private struct Slot
    {
        public ArtKey Key;
        public long LastFrame;
        public ArtEntry? Entry;
    }

    public ArtAtlas Atlas { get; } = new();

    private long frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        foreach (var (graphic, slot) in slots)
            if (slot.LastFrame < frame - ForgetAfterFrames) slots.Remove(graphic);
    }

    /// <summary>
    /// The element's picture in the atlas, or null: then <paramref name="steady"/> says whether its
    /// key was the same on the frame before, so that a picture should be made for it now.
    /// </summary>
    public ArtEntry? Find(Graphic graphic, in ArtKey key, out bool steady)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(slots, graphic, out bool known);
        if (!known)
        {
            slot = new Slot { Key = key, LastFrame = frame };
            steady = false;
            return null;
        }
        steady = slot.LastFrame == frame - 1 && slot.Key.Equals(key);
        slot.LastFrame = frame;
        if (!steady)
        {
            slot.Key = key;
            slot.Entry = null;
            return null;
        }
        if (slot.Entry is { } own && own.Generation == Atlas.Generation) return own;
        slot.Entry = entries.TryGetValue(key, out var shared) && shared.Generation == Atlas.Generation ? shared : null;
        return slot.Entry;
    }

    /// <summary>A picture made earlier this frame for another element with the same key.</summary>
    public ArtEntry? Shared(in ArtKey key) =>
        entries.TryGetValue(key, out var entry) && entry.Generation == Atlas.Generation ? entry : null;

    /// <summary>An entry to fill in for a new picture: one of an emptied atlas's, or a new one.</summary>
    public ArtEntry NewEntry()
    {
        if (!spare.TryPop(out var entry)) return new ArtEntry();
        entry.Clear();
        return entry;
    }

    /// <summary>Records a new picture for the element (and every element with the same key).</summary>
    public void Add(Graphic graphic, in ArtKey key, ArtEntry entry)
    {
        entry.Generation = Atlas.Generation;
        entries[key] = entry;
        ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(slots, graphic);
        if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref slot)) slot.Entry = entry;
    }

    /// <summary>Empties the atlas: every picture is made again when next needed, in the entries it had.</summary>
    public void Reset()
    {
        Atlas.Reset();
        foreach (var entry in entries.Values) spare.Push(entry);
        entries.Clear();
        foreach (var graphic in slots.Keys) CollectionsMarshal.GetValueRefOrNullRef(slots, graphic).Entry = null;
    }

    public void Unload()
    {
        Atlas.Unload();
        entries.Clear();
        slots.Clear();
    }
}
