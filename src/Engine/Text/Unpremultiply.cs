using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>
/// Premultiplied RGBA to straight RGBA. Skia's own conversion costs about 8 ns a pixel; text is
/// mostly empty or opaque, which this skips or copies.
/// </summary>
internal static class Unpremultiply
{
    // 2^32 / (2a), rounded up: with it, (510c + a) / 2a, which is c * 255 / a rounded, is one multiply.
    private static readonly ulong[] s_reciprocal = BuildReciprocals();

    /// <summary>Copies width x height pixels from rows <paramref name="sourceRowBytes"/> apart into a zeroed, packed array.</summary>
    public static void Copy(ReadOnlySpan<byte> source, int sourceRowBytes, byte[] destination, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            var from = MemoryMarshal.Cast<byte, uint>(source.Slice(y * sourceRowBytes, width * 4));
            var to = destination.AsSpan(y * width * 4, width * 4);
            for (int x = 0; x < from.Length; x++)
            {
                uint pixel = from[x]; // little-endian: R in the low byte, A in the high one
                if (pixel == 0)
                    continue;
                uint a = pixel >> 24;
                if (a == 255)
                {
                    MemoryMarshal.Write(to[(x * 4)..], pixel);
                    continue;
                }
                ulong r = s_reciprocal[a];
                to[x * 4] = Channel(pixel & 0xFF, a, r);
                to[x * 4 + 1] = Channel((pixel >> 8) & 0xFF, a, r);
                to[x * 4 + 2] = Channel((pixel >> 16) & 0xFF, a, r);
                to[x * 4 + 3] = (byte)a;
            }
        }
    }

    private static byte Channel(uint premultiplied, uint alpha, ulong reciprocal) =>
        (byte)Math.Min(255ul, ((510ul * premultiplied + alpha) * reciprocal) >> 32);

    private static ulong[] BuildReciprocals()
    {
        var table = new ulong[256];
        for (ulong a = 1; a < 256; a++)
            table[a] = (1ul << 32) / (2 * a) + 1;
        return table;
    }
}
