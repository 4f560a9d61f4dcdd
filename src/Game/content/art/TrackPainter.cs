/*
 * Paints the running track onto a canvas as concentric strokes, back to front, so each step covers
 * part of the one before. Paint starts with the shadow, the base band and the darker lanes, has
 * Grain speckle them, then adds lane lines and the kerb. Offsets are measured from the centre
 * line, negative towards the infield, and stroke widths are scaled by Ppu.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The terracotta band along the track's centre line: three lanes, white lines, kerbs.</summary>
internal static class TrackPainter
{
    private const int Lanes = 3;
    private const float Ppu = StadiumFrame.Ppu;

    public static void Paint(SKCanvas canvas)
    {
        var band = TrackShape.HalfBand;
        using var centre = StadiumFrame.RingPath(0);

        // Soft contact shadow of the band's raised rubber edge onto the grass.
        using (var shade = SkiaKit.Stroke(new SKColor(20, 60, 25, 70), (2 * band + 0.06f) * Ppu))
        {
            // The blur is not multiplied by Ppu, so it stays the same when the scale changes.
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawPath(centre, shade);
        }

        using (var rubber = SkiaKit.Stroke(Palette.Track, 2 * band * Ppu))
            canvas.DrawPath(centre, rubber);

        // Every other lane a shade deeper so the lanes read at a glance.
        var lane = 2 * band / Lanes;
        // With three lanes this visits 0 and 2, whose middles lie at -2/3 and +2/3 of the band;
        // the middle lane keeps the base colour.
        for (var i = 0; i < Lanes; i += 2)
        {
            var mid = -band + lane * (i + 0.5f);
            using var ring = StadiumFrame.RingPath(mid);
            using var deep = SkiaKit.Stroke(Palette.Mix(Palette.Track, Palette.TrackLane, 0.45f), lane * Ppu);
            canvas.DrawPath(ring, deep);
        }

        // Runs before the lines and kerb so that no speckles land on them.
        Grain(canvas, centre, band);

        // Lane lines with a darker rubber shade on their outer side, like paint on a textured surface.
        for (var i = 0; i <= Lanes; i++)
        {
            var offset = -band + lane * i;
            using var ring = StadiumFrame.RingPath(offset + 0.012f);
            using var shade = SkiaKit.Stroke(Palette.TrackLane, 0.035f * Ppu);
            canvas.DrawPath(ring, shade);
        }
        // Three lanes need four lines, hence the inclusive bound; the two outermost are wider.
        for (var i = 0; i <= Lanes; i++)
        {
            var offset = -band + lane * i;
            var edge = i == 0 || i == Lanes;
            using var ring = StadiumFrame.RingPath(offset);
            using var white = SkiaKit.Stroke(new SKColor(255, 255, 255, 240), (edge ? 0.04f : 0.028f) * Ppu);
            canvas.DrawPath(ring, white);
        }

        // Concrete kerb around the infield.
        using (var kerbRing = StadiumFrame.RingPath(-band - 0.035f))
        {
            using var kerb = SkiaKit.Stroke(SKColor.Parse("EDEAE2"), 0.07f * Ppu);
            canvas.DrawPath(kerbRing, kerb);
            using var kerbEdge = SkiaKit.Stroke(SKColor.Parse("BFB8AA"), 0.015f * Ppu);
            using var inner = StadiumFrame.RingPath(-band - 0.07f);
            canvas.DrawPath(inner, kerbEdge);
        }
    }

    private static void Grain(SKCanvas canvas, SKPath centre, float band)
    {
        using var clipPaint = SkiaKit.Stroke(SKColors.Black, 2 * band * Ppu);
        // Turns the stroke into its outline, because a clip needs an area and the centre path
        // alone would enclose the infield.
        using var area = clipPaint.GetFillPath(centre);
        canvas.Save();
        canvas.ClipPath(area, SKClipOperation.Intersect, true);
        var bounds = area.Bounds;
        var noise = new ArtNoise(0x7A5C);
        using var dark = SkiaKit.Fill(new SKColor(120, 40, 20, 38));
        using var light = SkiaKit.Fill(new SKColor(255, 210, 180, 34));
        for (var i = 0; i < 9000; i++)
        {
            // Dots are scattered over the whole bounding box, so those falling outside the band
            // are clipped away.
            var x = noise.Range(bounds.Left, bounds.Right);
            var y = noise.Range(bounds.Top, bounds.Bottom);
            canvas.DrawCircle(x, y, noise.Range(0.8f, 1.8f), (i & 1) == 0 ? dark : light);
        }
        // Without this the clip would stay and cut off the kerb, which lies outside the band.
        canvas.Restore();
    }
}
