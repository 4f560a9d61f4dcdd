/*
 * Checks the conversion of premultiplied four-byte pixels to straight alpha, once over all valid
 * pairs of alpha and channel and once for the row stride. Both tests go through Convert; the first
 * compares each byte with a floating-point reference from Expected.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class UnpremultiplyTests
{
    [Fact]
    public void Every_premultiplied_value_comes_back_to_the_nearest_straight_value()
    {
        // One pixel for each (alpha, channel <= alpha) pair, in a single row.
        var pairs = new List<(int A, int C)>();
        for (int a = 0; a < 256; a++)
            for (int c = 0; c <= a; c++)
                pairs.Add((a, c));
        var source = new byte[pairs.Count * 4];
        for (int i = 0; i < pairs.Count; i++)
        {
            var (a, c) = pairs[i];
            // The three colour bytes are all at most a, as premultiplied colour must be: a = 200
            // and c = 50 give 50, 150 and 25.
            source[i * 4] = (byte)c;
            source[i * 4 + 1] = (byte)(a - c);
            source[i * 4 + 2] = (byte)(c / 2);
            source[i * 4 + 3] = (byte)a;
        }
        var straight = Convert(source, pairs.Count, 1, pairs.Count * 4);
        for (int i = 0; i < pairs.Count; i++)
        {
            var (a, c) = pairs[i];
            Assert.Equal(Expected(c, a), straight[i * 4]);
            Assert.Equal(Expected(a - c, a), straight[i * 4 + 1]);
            Assert.Equal(Expected(c / 2, a), straight[i * 4 + 2]);
            Assert.Equal(a, straight[i * 4 + 3]);
        }
    }

    [Fact]
    public void Rows_are_read_with_the_source_stride()
    {
        // 2x2 pixels in a source 3 pixels wide; the third column must be skipped.
        byte[] source =
        [
            255, 0, 0, 255, 0, 0, 0, 0, 9, 9, 9, 9,
            0, 64, 0, 128, 0, 0, 255, 255, 9, 9, 9, 9,
        ];
        var straight = Convert(source, 2, 2, 12);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 0, 128, 0, 128, 0, 0, 255, 255 }, straight);
    }

    /// <summary>
    /// Alpha 0 gives 0 and avoids a division by zero. Halves go up: 1 at alpha 6 is 42.5 and must
    /// become 43, where rounding to even would give 42.
    /// </summary>
    private static byte Expected(int premultiplied, int alpha) =>
        alpha == 0 ? (byte)0 : (byte)Math.Round(premultiplied * 255.0 / alpha, MidpointRounding.AwayFromZero);

    private static byte[] Convert(byte[] source, int width, int height, int rowBytes)
    {
        // The result is packed with no gap between rows, so rowBytes describes the source only.
        var result = new byte[width * height * 4];
        Unpremultiply.Copy(source, rowBytes, result, width, height);
        return result;
    }
}
