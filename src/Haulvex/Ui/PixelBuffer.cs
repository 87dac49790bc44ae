using System.Runtime.InteropServices;

namespace Haulvex.Ui;

/// <summary>Unmanaged scratch memory for pixel copies, grown when a copy needs more and kept for the next.</summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private void* data;
    private nuint size;

    public void* Get(int bytes)
    {
        if ((nuint)bytes > size)
        {
            NativeMemory.Free(data);
            size = (nuint)Math.Max(bytes, 64 * 1024);
            data = NativeMemory.Alloc(size);
        }
        return data;
    }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
        size = 0;
    }
}
