/*
 * Lays a kit's pattern over a jersey in its trim colour, slightly see-through, for the front view
 * or the view from above. Both methods switch on the pattern, and Plain matches no case, so it
 * draws nothing. Shapes may run past the box, so the caller's clip has to be in place first.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Stripes, hoops and sashes, drawn inside a jersey that the caller has clipped to.</summary>
internal static class JerseyPattern
{
    public static void Front(SKCanvas c, RunnerKit kit, SKRect box)
    {
        using var paint = SkiaKit.Fill(kit.Trim.WithAlpha(235));
        switch (kit.Pattern)
        {
            case KitPattern.Stripes:
                // Stripes are 5 wide with gaps of 7. Only the left edge is tested: in a box 30
                // wide the third runs from 28 to 33, and the clip cuts the rest.
                for (var x = box.Left + 4; x < box.Right; x += 12)
                    c.DrawRect(x, box.Top, 5, box.Height, paint);
                break;
            case KitPattern.Hoops:
                for (var y = box.Top + 6; y < box.Bottom; y += 12)
                    c.DrawRect(box.Left, y, box.Width, 5.5f, paint);
                break;
            case KitPattern.Sash:
                // Both ends lie outside the box so that the capsule's round caps are clipped away.
                using (var sash = SkiaKit.Capsule(new SKPoint(box.Left - 4, box.Top - 2), new SKPoint(box.Right + 4, box.Bottom + 4), 13))
                    c.DrawPath(sash, paint);
                break;
        }
    }

    /// <summary>The same pattern as seen on the shoulders from above, the runner facing +x.</summary>
    public static void Top(SKCanvas c, RunnerKit kit, SKRect box)
    {
        using var paint = SkiaKit.Fill(kit.Trim.WithAlpha(235));
        switch (kit.Pattern)
        {
            case KitPattern.Stripes:
                // Facing +x, front to back is along x, so stripes lie horizontally here and hoops
                // vertically.
                c.DrawRect(box.Left, box.MidY - 9, box.Width, 4, paint);
                c.DrawRect(box.Left, box.MidY + 5, box.Width, 4, paint);
                break;
            case KitPattern.Hoops:
                c.DrawRect(box.MidX - 8, box.Top, 4.5f, box.Height, paint);
                c.DrawRect(box.MidX + 2, box.Top, 4.5f, box.Height, paint);
                break;
            case KitPattern.Sash:
                using (var sash = SkiaKit.Capsule(new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Bottom), 8))
                    c.DrawPath(sash, paint);
                break;
        }
    }
}
