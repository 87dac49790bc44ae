/*
 * Holds a 32-bit mask per layer; queries wrap a layer to 0..31, while Set throws outside that
 * range.
 */
namespace Haulvex.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] masks = new uint[32];

    public LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    public bool Collide(int a, int b) => (masks[a & 31] & (1u << (b & 31))) != 0;

    public uint MaskOf(int layer) => masks[layer & 31];

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        // Both masks change together to keep the matrix symmetric: Set(3, 5, false) clears bit 5
        // of masks[3] and bit 3 of masks[5].
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
