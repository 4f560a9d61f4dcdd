using Engine.Drawing;

namespace Game.Tests.Content.Art;

/// <summary>Measures on a sprite's straight-alpha pixels.</summary>
internal static class Pixels
{
    /// <summary>Size in world units of the part of the picture more opaque than <paramref name="alpha"/>.</summary>
    public static (float Width, float Height) SolidSize(Sprite sprite, byte alpha = 200)
    {
        var t = sprite.Texture;
        int left = t.Width, right = -1, top = t.Height, bottom = -1;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (t.Pixels[(y * t.Width + x) * 4 + 3] > alpha)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        return right < 0 ? (0, 0) : ((right - left + 1) / sprite.PixelsPerUnit, (bottom - top + 1) / sprite.PixelsPerUnit);
    }

    /// <summary>Mean colour distance per pixel (0-441) of two same-size pictures laid over mid grey.</summary>
    public static double MeanDistance(Texture a, Texture b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var sum = 0.0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            var d = 0.0;
            for (var ch = 0; ch < 3; ch++)
            {
                var da = OverGrey(a.Pixels, i, ch);
                var db = OverGrey(b.Pixels, i, ch);
                d += (da - db) * (da - db);
            }
            sum += Math.Sqrt(d);
        }
        return sum / (a.Pixels.Length / 4);
    }

    private static double OverGrey(byte[] p, int i, int ch)
    {
        var alpha = p[i + 3] / 255.0;
        return p[i + ch] * alpha + 128 * (1 - alpha);
    }
}
