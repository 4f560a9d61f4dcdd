/*
 * Paints buttons, cards, pills and progress bars, each on its own ArtCanvas that becomes a named
 * sprite. Nothing is kept between calls: UiArt checks that width and height are at least 4 and
 * caches the result, so each painter runs once per key. Layers go from back to front, so the order
 * of the draw calls is part of the look. Most details are a share of the height with a minimum in
 * pixels, which keeps them visible on small pieces.
 */
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Draws the interface pieces that <see cref="UiArt"/> caches.</summary>
internal static class UiPainter
{
    public static Sprite Button(int w, int h, ButtonColor color, bool pressed)
    {
        var (top, mid, edge) = UiColors.Of(color);
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        // The edge showing below the face: 11 px at a height of 100, but 4 px rather than 2 at a
        // height of 20.
        var depth = MathF.Max(4, MathF.Round(h * 0.11f));
        var radius = MathF.Min(h * 0.3f, w / 2f);
        // Pressing moves the top down while the bottom edge stays put. At height 100 the sink is
        // 7.7, so the visible edge shrinks from 11 px to 3.3.
        var sink = pressed ? depth * 0.7f : 0f;

        // The darker body goes down first at full height; the face then covers all but its bottom
        // strip.
        using (var under = SkiaKit.RoundRect(1, 1 + sink, w - 1, h - 1, radius))
        {
            using var fill = SkiaKit.Fill(edge);
            c.DrawPath(under, fill);
        }
        var faceBottom = h - 1 - depth + sink;
        using var face = SkiaKit.RoundRect(1, 1 + sink, w - 1, faceBottom, radius);
        using (var fill = SkiaKit.Vertical(1 + sink, faceBottom, top, mid))
            c.DrawPath(face, fill);

        // Gloss over the upper part of the face.
        var inset = MathF.Max(3, h * 0.07f);
        // The face bottom already includes the sink, so subtracting it here keeps the gloss the
        // same height in both states and only moves it down.
        using (var gloss = SkiaKit.RoundRect(inset + 1, inset * 0.7f + 1 + sink, w - 1 - inset, 1 + sink + (faceBottom - sink) * 0.48f, radius * 0.8f))
        using (var fill = SkiaKit.Vertical(1 + sink, (faceBottom + sink) * 0.5f, new SKColor(255, 255, 255, 95), new SKColor(255, 255, 255, 25)))
            c.DrawPath(gloss, fill);

        using var outline = SkiaKit.Stroke(Palette.Darker(edge, 0.3f), MathF.Max(2, h * 0.03f));
        // The outline follows the body and the face together, so it has to come after both fills.
        using (var whole = SkiaKit.RoundRect(1, 1 + sink, w - 1, h - 1, radius))
            c.DrawPath(whole, outline);
        return art.ToSprite(UiArt.Name("button", w, h, $"_{color}{(pressed ? "_down" : "")}"));
    }

    /// <summary>
    /// The sprite is larger than the size asked for by the margin on every side, while its name
    /// carries the size without the margin.
    /// </summary>
    public static Sprite Card(int w, int h, int header, ButtonColor color)
    {
        var m = UiArt.CardMargin;
        using var art = new ArtCanvas(w + 2 * m, h + 2 * m);
        var c = art.Canvas;
        var radius = MathF.Min(32, MathF.Min(w, h) * 0.12f);
        using var card = SkiaKit.RoundRect(m, m, m + w, m + h, radius);
        // The shadow comes before the white fill, which hides the part under the card.
        SkiaKit.Shadow(c, card, Palette.CoolShadow, m * 0.4f, 0, m * 0.35f);
        using (var white = SkiaKit.Vertical(m, m + h, SKColors.White, SKColor.Parse("F3F6FB")))
            c.DrawPath(card, white);

        // With no header the colour changes only the sprite's name, not the picture.
        if (header > 0)
        {
            var (top, mid, edge) = UiColors.Of(color);
            c.Save();
            // The band is a plain rectangle, so the clip to the card rounds its top corners. It is
            // lifted again before the rim, whose outer half would otherwise be cut off.
            c.ClipPath(card, SKClipOperation.Intersect, true);
            using var band = SkiaKit.Vertical(m, m + header, top, mid);
            c.DrawRect(m, m, w, header, band);
            using var line = SkiaKit.Fill(edge);
            // The dark line lies inside the band, along its bottom: 6 px for a header of 100, and
            // 3 px for 50 or less.
            c.DrawRect(m, m + header - MathF.Max(3, header * 0.06f), w, MathF.Max(3, header * 0.06f), line);
            c.Restore();
        }
        using var rim = SkiaKit.Stroke(new SKColor(190, 202, 222), 2);
        c.DrawPath(card, rim);
        return art.ToSprite(UiArt.Name("card", w, h, $"_{header}_{color}"));
    }

    public static Sprite Pill(int w, int h, SKColor fill, string kind)
    {
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        // A radius of half the shape's own height makes the ends semicircles, such as 19 for a
        // height of 40.
        using var pill = SkiaKit.RoundRect(1, 1, w - 1, h - 1, (h - 2) / 2f);
        using (var paint = SkiaKit.Fill(fill))
            c.DrawPath(pill, paint);
        using var rim = SkiaKit.Stroke(new SKColor(255, 255, 255, 50), 2);
        // The path is inset by 2 and its stroke is 2 wide, so the rim covers 1 to 3 px from the
        // border and stays within the fill.
        using var inner = SkiaKit.RoundRect(2, 2, w - 2, h - 2, (h - 4) / 2f);
        c.DrawPath(inner, rim);
        return art.ToSprite(UiArt.Name(kind, w, h));
    }

    public static Sprite ProgressTrack(int w, int h)
    {
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        using var groove = SkiaKit.RoundRect(1, 1, w - 1, h - 1, (h - 2) / 2f);
        using (var fill = SkiaKit.Vertical(0, h, new SKColor(20, 28, 48, 190), new SKColor(45, 55, 80, 170)))
            c.DrawPath(groove, fill);
        c.Save();
        // Clipping keeps only the inner half of the blurred stroke, which reads as a shadow cast
        // into the groove.
        c.ClipPath(groove, SKClipOperation.Intersect, true);
        using var inset = SkiaKit.Stroke(new SKColor(0, 0, 0, 90), h * 0.25f);
        inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.08f);
        // The clip is already set, so only the stroke moves down, and the shade is heavier along
        // the top than the bottom.
        c.Translate(0, h * 0.12f);
        c.DrawPath(groove, inset);
        c.Restore();
        using var rim = SkiaKit.Stroke(new SKColor(255, 255, 255, 70), 2);
        c.DrawPath(groove, rim);
        return art.ToSprite(UiArt.Name("progress_track", w, h));
    }

    public static Sprite ProgressFill(int w, int h, ButtonColor color)
    {
        var (top, mid, edge) = UiColors.Of(color);
        using var art = new ArtCanvas(w, h);
        var c = art.Canvas;
        // The bar is drawn smaller than its sprite, so laid over a track of the same size it
        // leaves a border of groove, 4.8 px at a height of 40.
        var pad = MathF.Max(2, h * 0.12f);
        using var bar = SkiaKit.RoundRect(pad, pad, w - pad, h - pad, (h - 2 * pad) / 2f);
        using (var fill = SkiaKit.Vertical(pad, h - pad, top, mid, edge))
            c.DrawPath(bar, fill);
        using var gloss = SkiaKit.Stroke(new SKColor(255, 255, 255, 120), MathF.Max(2, h * 0.12f));
        // The highlight stops short of both ends by 0.3 of the height, to keep clear of the round
        // caps.
        c.DrawLine(pad + h * 0.3f, pad + h * 0.18f, w - pad - h * 0.3f, pad + h * 0.18f, gloss);
        return art.ToSprite(UiArt.Name("progress_fill", w, h, $"_{color}"));
    }
}
