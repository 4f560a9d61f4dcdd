/*
 * Paints the infield in layers, each over the last: flat grass, mowed stripes, scattered blades, a
 * pool of light, then a blurred dark rim. Paint builds one ring path from the given offset and
 * uses it as the clip for every layer and as the outline the rim follows. Blades relies on the
 * clip Paint has already set, since it scatters over the whole bounding rectangle.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The infield: mowed grass in soft stripes, lit by a high sun.</summary>
internal static class FieldPainter
{
    private const float StripeHeight = 0.62f;

    public static void Paint(SKCanvas canvas, float innerOffset)
    {
        using var clip = StadiumFrame.RingPath(innerOffset);
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var bounds = clip.Bounds;

        using (var grass = SkiaKit.Fill(Palette.Grass))
            canvas.DrawRect(bounds, grass);

        // Stripes mowed across the field, centred on the board so the board sits on a pattern.
        var centreY = StadiumFrame.Y(TrackShape.Centre.Y);
        var h = StripeHeight * StadiumFrame.Ppu;
        var soft = h * 0.12f;
        for (var i = -8; i <= 8; i++)
        {
            // Only odd i is painted, so the unpainted band i = 0 lies centred on the board; the
            // bit test also holds for negative i, where i % 2 gives -1.
            if ((i & 1) == 0)
                continue;
            var top = centreY + (i - 0.5f) * h;
            // Gradient share of one fade: soft is 0.12h, so 0.24h / 1.24h, about 0.19, which puts
            // the middle of the fade exactly on the stripe's border.
            var edge = 2 * soft / (h + 2 * soft);
            using var stripe = SkiaKit.Linear(new SKPoint(0, top - soft), new SKPoint(0, top + h + soft),
                [Palette.Grass, Palette.GrassStripe, Palette.GrassStripe, Palette.Grass], [0f, edge, 1f - edge, 1f]);
            canvas.DrawRect(new SKRect(bounds.Left, top - soft, bounds.Right, top + h + soft), stripe);
        }

        Blades(canvas, bounds);

        // Sunlight pooling in the middle, the field's rim a touch darker.
        using (var light = SkiaKit.Radial(new SKPoint(bounds.MidX, bounds.MidY - bounds.Height * 0.1f), bounds.Height * 0.75f,
                   new SKColor(255, 255, 220, 34), new SKColor(255, 255, 220, 0), new SKColor(10, 50, 20, 40)))
            canvas.DrawRect(bounds, light);

        canvas.Restore();

        // The infield's edge sinks a little under the kerb.
        using var rim = SkiaKit.Stroke(new SKColor(20, 70, 30, 60), 10);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // The stroke straddles the path and the clip drops its outer half, so only about 5 pixels
        // plus blur darken the grass.
        canvas.DrawPath(clip, rim);
        canvas.Restore();
    }

    private static void Blades(SKCanvas canvas, SKRect bounds)
    {
        // The fixed seed repeats the same blades; adding or reordering a draw below moves them.
        var noise = new ArtNoise(0x5EED61);
        using var dark = SkiaKit.Stroke(new SKColor(40, 120, 50, 40), 2f);
        using var light = SkiaKit.Stroke(new SKColor(200, 255, 190, 36), 2f);
        for (var i = 0; i < 2600; i++)
        {
            var x = noise.Range(bounds.Left, bounds.Right);
            var y = noise.Range(bounds.Top, bounds.Bottom);
            var lean = noise.Range(-2.5f, 2.5f);
            canvas.DrawLine(x, y, x + lean, y - noise.Range(4f, 8f), (i & 1) == 0 ? dark : light);
        }
    }
}
