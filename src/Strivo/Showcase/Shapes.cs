/*
 * Draws by signed distance: RoundedRect measures each pixel centre against the edge, and Put turns
 * that distance into colour and coverage. Circle is the case where the radius is half the side.
 */
using Engine.Drawing;

namespace Strivo.Showcase;

/// <summary>Flat shapes drawn into textures, with a one-pixel soft edge.</summary>
public static class Shapes
{
    public static Texture RoundedRect(string name, int width, int height, float radius, Color fill, Color border = default, float borderWidth = 0)
    {
        // Starts as zeros, so pixels that Put skips stay fully transparent.
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // signed distance to the rounded rectangle's edge, negative inside
                var qx = MathF.Abs(x + 0.5f - width / 2f) - (width / 2f - radius);
                var qy = MathF.Abs(y + 0.5f - height / 2f) - (height / 2f - radius);
                var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
                // For a 100 × 100 shape with radius 18, pixel (50, 50) has qx = qy = -31.5, so
                // outside is 0 and d is -49.5.
                var d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
                Put(px, (y * width + x) * 4, d, fill, border, borderWidth);
            }
        }
        return new Texture(name, width, height, px);
    }

    public static Texture Circle(string name, int diameter, Color fill, Color border = default, float borderWidth = 0) =>
        RoundedRect(name, diameter, diameter, diameter / 2f, fill, border, borderWidth);

    private static void Put(byte[] px, int i, float d, Color fill, Color border, float borderWidth)
    {
        // Half covered at d = 0, full from -0.5 inward, nothing from 0.5 outward.
        var coverage = Math.Clamp(0.5f - d, 0f, 1f);
        if (coverage <= 0)
            return;
        // The border lies inside the edge: at width 4 the blend starts at d = -4.5 and is all
        // border from -3.5.
        var edge = Math.Clamp(d + borderWidth + 0.5f, 0f, 1f);
        var c = borderWidth > 0 ? Color.Lerp(fill, border, edge) : fill;
        px[i] = ToByte(c.R);
        px[i + 1] = ToByte(c.G);
        px[i + 2] = ToByte(c.B);
        px[i + 3] = ToByte(c.A * coverage);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
